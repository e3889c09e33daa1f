/*
 * Shows the map, records, passport and tasks at different points of the journey. Travelled starts
 * a player at a given level for the pages that need a past, while AtLevel serves those that do
 * not. Where a method compares several players, each has its own using block, so one game is gone
 * before the next is launched.
 */
namespace LetrasViajeras.Rig;

/// <summary>The level map, the passport and the daily tasks.</summary>
static class TravelPages
{
    [GalleryPage]
    static void TravelMap(Gallery gallery)
    {
        using (var game = Player.Travelled(85).Launch().OpenMap())
        {
            gallery.Shoot("map");
            game.OpenSection("moscow4");
            gallery.Shoot("map-puzzle-list");
        }
        // Level 1189 lies just past 1188, the last one, whose end TravelStamping shows; the map is
        // therefore at its end.
        using (var game = Player.Travelled(1189).WithoutPreference("Stamped-MALDIVES").Launch().OpenMap())
        {
            gallery.Shoot("map-end");
            game.OpenSection("maldives5");
            gallery.Shoot("map-puzzle-list-late");
        }
        // The finger moves down from 400 to 1500 and stays on the screen, so the map is drawn
        // while it is still being dragged.
        using (Player.Travelled(640).Launch().OpenMap().Hold(new(540, 400), new(540, 450), new(540, 1500)))
            gallery.Shoot("map-scrolled");
    }

    [GalleryPage]
    static void TravelRecords(Gallery gallery)
    {
        using (Player.AtLevel(2).Launch().Tap("trophy").Wait(0.5f))
            gallery.Shoot("records-first");
        using (Player.Travelled(640).Launch().Tap("trophy").Wait(0.5f))
            gallery.Shoot("records");
    }

    [GalleryPage]
    static void TravelPassport(Gallery gallery)
    {
        using var game = Player.Travelled(1140).Launch().OpenPassport();
        gallery.Shoot("passport-cover");
        // Five turns show the five pages, and a sixth after the loop reaches the back cover.
        for (var page = 1; page <= 5; page++)
        {
            game.TurnPages(1);
            gallery.Shoot($"passport-page-{page}");
        }
        game.TurnPages(1);
        gallery.Shoot("passport-back-cover");
    }

    [GalleryPage]
    static void TravelStamping(Gallery gallery)
    {
        using (var game = Player.Travelled(162).Play().Solve().WaitForFinish().Tap("RECOGER 20"))
        {
            // CloseAd waits for the interstitial that follows the gift. The stamps land one after
            // another, so the picture waits for the third and a moment more for it to settle.
            game.CloseAd().WaitUntil(() => game.StampsInSight.Count == 3).Wait(0.3f);
            gallery.Shoot("passport-stamped");
        }
        using (var game = Player.Travelled(1188).Play().Solve().WaitForFinish().Tap("RECOGER 20"))
        {
            // Solving level 1188 ends the journey, and the wait is for the closing text instead of
            // a board, as there is no next level.
            game.CloseAd().WaitUntil(() => game.Sees("¡VUELTA AL MUNDO!")).Wait(2);
            gallery.Shoot("game-finished");
        }
    }

    [GalleryPage]
    static void TravelTasks(Gallery gallery)
    {
        // The notice is no pop-up to be closed: it is still there after ClosePopUps, a second
        // later.
        using var game = Player.AtLevel(60).WithTasks(levels: 10, extraWords: 6).Launch().ClosePopUps().Wait(1);
        gallery.Shoot("tasks-notice");
        game.OpenTasks();
        gallery.Shoot("tasks");
        game.Tap("RECOGER").Wait(0.9f);
        gallery.Shoot("tasks-collected");
        // Leads from the tasks to a board, where the picture shows them during play.
        game.Tap("JUGAR").WaitForBoard().Wait(1);
        gallery.Shoot("tasks-on-board");
    }
}
