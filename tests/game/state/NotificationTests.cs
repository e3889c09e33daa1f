/*
 * Checks the weekly and the one-off reminder, from the choice of their dates to their showing.
 * Pausing or quitting the game writes them to a file, and resuming or launching clears it. Pending
 * reads that file, weekly reminder first, so it also works on a game that has quit.
 */
using System.Globalization;
using System.Text.Json;
using LetrasViajeras.Services;

namespace LetrasViajeras.Tests;

/// <summary>The two reminders: when they fire, what they say, and that none is left while the player is there.</summary>
public sealed class NotificationTests
{
    /// <summary>
    /// Weekly means Saturday at 18:55, and on a Saturday the same day still counts at 18:57 but not
    /// at 19:00. The one-off comes two days later, moved on by one if that is a Saturday: from
    /// Thursday the 13th it goes to Sunday the 16th.
    /// </summary>
    [Theory]
    [InlineData("2025-03-12 10:00", "2025-03-15", "2025-03-14")] // Wednesday
    [InlineData("2025-03-13 10:00", "2025-03-15", "2025-03-16")] // Thursday
    [InlineData("2025-03-15 18:57", "2025-03-15", "2025-03-17")] // Saturday
    [InlineData("2025-03-15 19:00", "2025-03-22", "2025-03-17")]
    [InlineData("2024-02-28 23:59", "2024-03-02", "2024-03-01")]
    [InlineData("2025-12-31 00:00", "2026-01-03", "2026-01-02")]
    public void They_fire_in_the_evening_of_the_right_days(string now, string weekly, string oneOff)
    {
        Assert.Equal(Time($"{weekly} 18:55"), ReminderTimes.Weekly(Time(now)));
        Assert.Equal(Time($"{oneOff} 18:55"), ReminderTimes.OneOff(Time(now), days: 2));
    }

    [Fact]
    public void Leaving_schedules_two_and_coming_back_or_switching_them_off_leaves_none()
    {
        using var game = Player.AtLevel(20).Launch();

        Engine.Pause();
        Assert.Equal([TimeSpan.FromDays(7), null], Pending(game).Select(reminder => reminder.RepeatInterval));
        Engine.Resume();
        Assert.Empty(Pending(game));

        Assert.Equal(2, Pending(game.Quit()).Count);
        Assert.Empty(Pending(game.Launch()));
        Assert.Empty(Pending(game.OpenSettings().Tap(SettingsController.instance.SettingsPanel.NotificatonImage).Quit()));
    }

    [Fact]
    public void The_weekly_one_gives_away_the_shortest_missing_word()
    {
        using var game = Player.AtLevel(20).Play();
        var shortestFirst = game.Level.PuzzleWords.Select(word => word.word).OrderBy(word => word.Length).ToList();

        // With the shortest word found, the next in length is the shortest still missing.
        game.Swipe(shortestFirst[0]).Wait(2).Quit();

        Assert.Contains($"\"{shortestFirst[1]}\"", Pending(game)[0].Text);
    }

    [Fact]
    public void After_the_last_puzzle_they_name_the_first_city_and_promise_no_gift_within_a_day()
    {
        using var game = Player.AtLevel(20).WithRemoteSetting("noti_type_1", "-Vuelve a ***-").Launch();
        GameDataController.instance.currentPuzzleIndex = -1;
        // A Saturday at 17:00 puts the weekly reminder less than two hours ahead. Ten rounds would
        // show a text that changes from one pause to the next.
        game.Box.Time.Now = Time("2025-03-15 17:00");

        for (var i = 0; i < 10; i++)
        {
            Engine.Pause();
            Assert.Equal($"Vuelve a {Player.Levels[0].puzzleUpperDisplay}", Pending(game)[0].Text);
            Engine.Resume();
        }
    }

    [Fact]
    public void Each_is_shown_once_when_it_falls_due_and_the_weekly_one_again_a_week_later()
    {
        using var game = Player.AtLevel(20).Launch();
        game.Box.Time.Now = Time("2025-03-15 18:57");
        Engine.Pause();

        string[] times = ["2025-03-15 18:58", "2025-03-17 18:55", "2025-03-17 19:00", "2025-03-22 18:56", "2025-03-29 18:54", "2025-05-01 12:00"];
        // The weekly time, 18:55, is already past at the pause, so 18:58 shows nothing and the
        // first weekly one comes on the 22nd. On 1 May several weeks have gone by, yet only one
        // more is shown.
        Assert.Equal([0, 1, 1, 2, 2, 3], times.Select(time =>
        {
            game.Box.Time.Now = Time(time);
            ((LocalNotifications)Outside.Get<INotifications>()).ShowDue();
            return game.Box.Notified.Count;
        }).ToList());
    }

    static DateTime Time(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Waits for pending writes first; with no file there are no reminders.
    /// </summary>
    static List<Notification> Pending(Player game) => game.Box.AfterWrites().PathOf(LocalNotifications.FileName) is var path && File.Exists(path)
        ? JsonSerializer.Deserialize<List<Notification>>(File.ReadAllText(path))!
        : [];
}
