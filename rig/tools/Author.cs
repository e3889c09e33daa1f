using LetrasViajeras.Tools;

namespace LetrasViajeras.Rig;

/// <summary>Works the authoring window with no display, through the pointer and the keyboard as a person would.</summary>
sealed class Author
{
    const int FramesToDraw = 20;

    public readonly ToolsScene Tools;

    readonly Sandbox box;

    public Author(Sandbox box, Workshop workshop)
    {
        this.box = box.Boot(ToolsScene.ScreenSize);
        Tools = ToolsScene.Open(workshop);
        Wait(FramesToDraw);
    }

    public string Status => Tools.Workshop.Jobs.Status.Text;

    public Author Click(string caption) => Tap(Sight.Visible<Button>().First(button => button.Name == caption));

    /// <summary>Replaces the text of the field of that name.</summary>
    public Author Type(string field, string text)
    {
        Tap(Sight.Visible<TextField>().Single(candidate => candidate.Name == field));
        Keyboard.Press(EditKey.SelectAll);
        Keyboard.Type(text);
        return Wait(frames: 1);
    }

    /// <summary>Types a range, and presses Enter for it to take effect.</summary>
    public Author Select(int first, int last)
    {
        Type("From", $"{first}").Type("To", $"{last}");
        Keyboard.Press(EditKey.Enter);
        return Finish();
    }

    public Author Wait(int frames)
    {
        box.Step(frames);
        return this;
    }

    /// <summary>Waits for the running job to end, and for the preview to fill in.</summary>
    public Author Finish()
    {
        box.WaitUntil(() => Tools.Workshop.Jobs.Running is null, seconds: 300, "the job to end");
        return Wait(FramesToDraw);
    }

    Author Tap(Node node)
    {
        Input.Press(node.Middle);
        Input.Release(node.Middle);
        return this;
    }
}
