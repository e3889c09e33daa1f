/*
 * Steers the running game from whatever is on screen to a playable board and traces its missing
 * words until play ends. Each step of FinishABoard waits, lets WaitOutOddity check the screen,
 * then traces a word if the board takes one, or else lets TrySomething tap or go back. The counts
 * in pressed, backs and oddFor carry over from step to step, which is how the search moves on from
 * what it has already tried. Running out of steps, or staying odd for too long, throws a
 * SoakFailure.
 */
using LetrasViajeras.Services;
using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Rig;

/// <summary>A patient player, who must get from any state to a board and finish it, without restarting and without buying.</summary>
sealed class WayBack(Player game, Replay replay)
{
    const int MostSteps = 150;
    const float Patience = 0.7f;

    readonly Dictionary<Node, int> pressed = [];
    int backs;
    int oddFor;

    static LevelManager Board => LevelManager.instance;

    static bool IsCovered => Layers.Panels.Any(node => node.Active) || Scene.Overlay.Any(node => node is IModal);

    public void FinishABoard()
    {
        replay.Add("look for a board to finish");
        for (var step = 0; step < MostSteps; step++)
        {
            game.Wait(Patience);
            if (WaitOutOddity())
                continue;
            if (!game.CanTrace)
                TrySomething();
            else if (TraceNextWord())
                return;
        }
        throw new SoakFailure($"No board could be finished. Within reach: {string.Join(", ", Sight.Pressables.Select(Replay.Describe))}");
    }

    /// <summary>What is wrong with a bare board or menu, which a detour might hide but a player would still be stopped by.</summary>
    string? Oddity()
    {
        var (shell, hud) = (GameManager.instance, Board.Hud);
        var onWelcome = shell.WellcomeScreen.Active;
        var onBoard = game.CanTrace && game.Highest > 0 && hud.extraWordPanel.Scale == 0;
        if (IsCovered || BlockUIController.instance.isdailyblock || !onWelcome && !onBoard)
            return null;
        Button[] controls = [Board.ShopButton, Board.SettingsButton, onWelcome ? shell.WellcomeScreen.PlayButtonInMainScreen : hud.BackButton];
        return game.Screen != (onWelcome ? Screens.WelcomeScreen : Screens.Gameplayscreen) ? $"{game.Screen} is active but not showing"
            : shell.backButtonDisabled ? "The back key stays muted"
            : controls.FirstOrDefault(button => !button.Pressable || !button.IsReachable) is { } dead ? $"{Replay.Describe(dead)} stays off"
            : null;
    }

    bool WaitOutOddity()
    {
        var oddity = Oddity();
        // One look without an oddity resets the count. The eighth odd look in a row throws, seven
        // waits of 0.7 s or about 4.9 s after the first, and each odd look also uses up a step.
        oddFor = oddity is null ? 0 : oddFor + 1;
        SoakFailure.Unless(oddFor < 8, () => $"{oddity}, with nothing in front.");
        return oddity is not null;
    }

    /// <returns>Whether that finished the board.</returns>
    bool TraceNextWord()
    {
        if (game.Level.PuzzleWords.Find(word => !word.isFound) is not { } missing)
            return false;
        replay.Add($"  trace {missing.word}");
        game.Swipe(missing.word);
        // False if the swipe did not register or the board is still in play; the next step then
        // traces the first word still missing.
        return missing.isFound && !Board.IsPlaying;
    }

    /// <summary>The obvious way on where there is one, and else whatever has been tried least, the back key included.</summary>
    void TrySomething()
    {
        // The pattern takes in both types before the && applies, so the exit prompt's quit button
        // is left out too.
        var targets = Sight.Pressables.Where(node => node is Button or BoardCell && !Quits(node)).ToList();
        var target = targets.MinBy(Tries);
        // A system dialog or an ad gets the back key whatever the counts say.
        if (Scene.Overlay.Any(node => node is SystemDialog or SampleAd) || target is null || backs < Tries(target))
        {
            replay.Add("  back");
            backs++;
            game.Back();
            return;
        }
        replay.Add("  tap", target);
        pressed[target] = pressed.GetValueOrDefault(target) + 1;
        game.TapAt(target.Middle);
    }

    /// <summary>
    /// The lowest score is tapped, unless backs is lower still. An untried plain button scores 1,
    /// so back goes first; an untried PillButton scores 0 and is tapped first. A lone button that
    /// leads on starts at -3 and gets four taps before the first back.
    /// </summary>
    int Tries(Node target) => pressed.GetValueOrDefault(target) + (LeadsOn(target) ? -3 : target is PillButton ? 0 : 1);

    static bool LeadsOn(Node target) =>
        target == GameManager.instance.WellcomeScreen.PlayButtonInMainScreen || target == Board.FinishLevelPanel.nextButton
        || target.Parent?.Parent is Panel panel && target == panel.Cross;

    static bool Quits(Node target) => Layers.Panels.OfType<ExitPromptView>().Single().Quit == target;
}
