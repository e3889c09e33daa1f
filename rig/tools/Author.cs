using LetrasViajeras.Tools;

namespace LetrasViajeras.Rig;

/// <summary>Works the authoring window with no display, through the pointer and the keyboard as a person would.</summary>
sealed class Author : IDisposable
{
    const int MostFrames = 20_000;

    public readonly ToolsScene Tools;

    readonly HeadlessHost host;

    public Author(Workshop workshop)
    {
        host = new(workshop.Data.Root, new(new DateTime(2026, 1, 1)), screenSize: ToolsScene.ScreenSize);
        Tools = ToolsScene.Open(workshop);
        Wait(frames: 20);
    }

    public string Status => Tools.Workshop.Jobs.Status.Text;

    /// <summary>The texts on the screen.</summary>
    public IEnumerable<string> Texts => Visible<Label>().Select(label => label.Text);

    public Author Click(string caption) => Tap(Visible<Button>().First(button => button.Name == caption));

    /// <summary>Replaces the text of the field of that name.</summary>
    public Author Type(string field, string text)
    {
        Tap(Visible<TextField>().Single(candidate => candidate.Name == field));
        Keyboard.Press(EditKey.SelectAll);
        Keyboard.Type(text);
        return Wait(frames: 1);
    }

    public Author Select(int first, int last) => Type("From", $"{first}").Type("To", $"{last}").Finish();

    public Author Wait(int frames)
    {
        host.Step(frames);
        return this;
    }

    /// <summary>Waits for the running job to end, and for the preview to fill in.</summary>
    public Author Finish()
    {
        for (var frame = 0; Tools.Workshop.Jobs.Running is { } job; frame++)
        {
            if (frame == MostFrames)
                throw new TimeoutException($"\"{job}\" does not end.");
            host.Step();
        }
        return Wait(frames: 20);
    }

    public void Dispose() => host.Dispose();

    static IEnumerable<T> Visible<T>() where T : Node => Scene.Stage.Descendants().OfType<T>().Where(node => node.ActiveInScene);

    Author Tap(Node node)
    {
        Input.Press(node.WorldPosition);
        Input.Release(node.WorldPosition);
        return this;
    }
}
