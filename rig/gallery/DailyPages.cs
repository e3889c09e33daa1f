/*
 * Plays through the daily gift and the daily puzzle with a fixed clock and a made-up history, so
 * that the calendar looks the same on any day. The clock must be set with On before WithMonth,
 * which stores the month that the clock shows. The star total is passed separately from the stars
 * of the days and has to agree with them by hand. DailyPuzzle is one long run, in which each
 * picture depends on the steps before it.
 */
namespace LetrasViajeras.Rig;

/// <summary>The daily gift and the daily puzzle.</summary>
static class DailyPages
{
    [GalleryPage]
    static void DailyGift(Gallery gallery)
    {
        using var game = Player.AtLevel(20).WithPreference("DR_LastDOY", 1).Launch();
        gallery.Shoot("daily-gift-boxes");
        game.Tap(game.DailyGift.Boxes[0]).Wait(1.5f);
        gallery.Shoot("daily-gift-opening");
        // Time adds up over the waits: this picture comes 5 seconds after the box was tapped.
        game.Wait(3.5f);
        gallery.Shoot("daily-gift-coins");
    }

    [GalleryPage]
    static void DailyPuzzle(Gallery gallery)
    {
        // Seven days are played before the 18th, and their stars 3+2+1+3+0+2+2 make the total of
        // 13.
        using var game = Player.AtLevel(20).On(new(2025, 9, 18, 10, 0, 0)).WithoutPreference("isTimeToOpenDailyInformPanel")
            .WithMonth(13, ",2,3,8,9,12,15,17", ",3,2,1,3,0,2,2").Launch();
        gallery.Shoot("daily-introduction");
        game.PlayDaily();
        gallery.Shoot("daily-board");
        game.CatchStamps(3).Wait(0.5f);
        gallery.Shoot("daily-stamps");

        // The last word always brings a praise, so it is kept for the end rather than found by a stamp's wait.
        var praise = LevelManager.instance.Hud.CelebrationPanel;
        // Stops when no cell is stamped or when a single word is left, whichever comes first.
        while (game.StampedCell is not null && game.Level.PuzzleWords.Count(word => !word.isFound) > 1)
            game.SwipeStamp().Wait(1.9f);
        // Solve returns as soon as the last word is traced, so the praise is still growing; a
        // scale of 1 is its full size.
        game.Solve().WaitUntil(() => praise.Scale == 1, "the praise");
        gallery.Shoot("daily-praise");
        game.WaitUntil(() => game.DailyPanel.IsOpen).Wait(1.25f);
        gallery.Shoot("daily-stars");
        game.WaitForMonthGift();
        gallery.Shoot("daily-month-gift");
        game.Tap(game.DailyPanel.CollectButton).Wait(3);
        gallery.Shoot("daily-finished");
        game.Restart();
        gallery.Shoot("daily-button-solved");
    }

    [GalleryPage]
    static void DailyCalendar(Gallery gallery)
    {
        // 31 March is day 90 of 2025, so today's puzzle counts as solved and the button leads to
        // the calendar. Range(12, 20) gives the days 12 to 31, whose twenty star counts add up to
        // 51.
        using var game = Player.AtLevel(20).On(new(2025, 3, 31, 10, 0, 0)).WithPreference("LastSolvedDailyPuzzle", 90)
            .WithMonth(51, string.Join(',', Enumerable.Range(12, 20)), "3,3,2,3,1,3,3,2,3,3,2,3,3,1,3,3,2,3,2,3").Launch();
        game.Tap(game.DailyButton).Wait(0.6f);
        gallery.Shoot("daily-calendar");
        game.Tap(game.DailyPanel.PlayDailyGift).Wait(0.6f);
        gallery.Shoot("daily-come-back");
    }
}
