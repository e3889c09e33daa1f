using System.Runtime.CompilerServices;

namespace LetrasViajeras.Rig;

/// <summary>
/// Sees that every press of a button is answered by something that a player can see: something comes, goes, moves, reads
/// otherwise or changes its state, a page opens outside the game, or a notice says why nothing else can. The button's own
/// sinking under the finger does not count.
/// </summary>
sealed class Answers(Sandbox box)
{
    /// <summary>The longest a press may take to be answered: a form that does not load is given up after five seconds.</summary>
    const double Patience = 6.5;

    (string Button, int Sight, double At)? waiting;
    long lastPress = -1;

    /// <summary>
    /// Notes what is in sight just before a press, unless the button has just gone out of the finger's reach. A second press
    /// before the first is answered, or in the same frame, which no finger manages, may undo it or meet a screen that has not
    /// yet caught up, so neither is watched; nor is a shuffle, which may put the letters back where they were.
    /// </summary>
    public void Pressing(Node target)
    {
        var sameFrame = Clock.Frame == lastPress;
        lastPress = Clock.Frame;
        if (waiting is not null || sameFrame)
            waiting = null;
        else if (target is Button { Pressable: true, IsReachable: true, Name: not "shuffle" })
            waiting = (Replay.Describe(target), Fingerprint(), Clock.RealTime);
    }

    /// <summary>Fails once a press has gone unanswered for too long.</summary>
    public void Look()
    {
        if (waiting is not var (button, sight, at))
            return;
        if (Fingerprint() != sight)
            waiting = null;
        else
            SoakFailure.Unless(Clock.RealTime - at < Patience, () => $"A press on {button} was answered by nothing that could be seen.");
    }

    /// <summary>A new run has a new scene, which cannot be compared with the old one.</summary>
    public void Forget() => waiting = null;

    int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(box.Opened.Count);
        hash.Add(box.Clipboard.Text);
        Add(ref hash, Scene.Stage);
        return hash.ToHashCode();
    }

    static void Add(ref HashCode hash, Node node)
    {
        if (!node.Active || MathF.Abs(node.ScaleX) <= 0.3f || node.ScaleY <= 0.3f || node.Alpha <= 0.3f)
            return;
        var middle = node.Middle;
        hash.Add(RuntimeHelpers.GetHashCode(node));
        hash.Add(((int)(middle.X / 8), (int)(middle.Y / 8)));
        switch (node)
        {
            case Label label:
                hash.Add(label.Text);
                break;
            case Toggle toggle:
                hash.Add(toggle.IsOn);
                break;
            case Button pressable:
                hash.Add((pressable.Interactable, pressable.Clickable));
                break;
            case Slider slider:
                hash.Add(slider.Value);
                break;
        }
        foreach (var child in node)
            Add(ref hash, child);
    }
}
