/*
 * Sends presses, moves and releases through Input to nodes in a booted Sandbox and checks which of
 * them react. Listening and Pressable hook a node or button up to the list heard and put it under
 * the scene root, where later nodes lie in front of earlier ones. The tests then compare that
 * list, which is new for each test instance, with the expected lines.
 */
namespace LetrasViajeras.Tests;

public sealed class PointerTests : IDisposable
{
    readonly Sandbox box = new Sandbox().Boot();
    readonly List<string> heard = [];

    public void Dispose() => box.Dispose();

    Node Listening(Node node, string name)
    {
        node.PointerDown += _ => heard.Add($"{name} down");
        node.PointerUp += _ => heard.Add($"{name} up");
        node.PointerEnter += _ => heard.Add($"{name} enter");
        return Scene.Root.Add(node);
    }

    Button Pressable(Button button, string name)
    {
        button.Clicked += () => heard.Add($"{name} click");
        // The filled white box gives the button pixels whose colour can be compared in a drawn
        // frame.
        return Scene.Root.Add(button.Sized(100).With(new Box(Color.White).Filling()));
    }

    /// <summary>
    /// Positions are offsets from the centre. "back" reaches from -100 to 100 and "front" from -50
    /// to 50, so -90 hits "back". The parent "clipped" covers -145 to -135 and its child -190 to
    /// -90: -140 hits the child, while -110 lies on the child but is clipped away.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "front")]
    [InlineData(-90, 0, "back")]
    [InlineData(-90, 90, "back")]
    [InlineData(-300, 0, "nothing")]
    [InlineData(-140, 0, "x")]
    [InlineData(-110, 0, "nothing")]
    [InlineData(300, 0, "nothing")]
    public void A_press_goes_to_the_frontmost_solid_node_under_it(float x, float y, string expected)
    {
        Listening(new Node().Sized(200), "back");
        Listening(new Node { Round = true }.Sized(100, 100), "front");
        // Lies in front of "back" and "front" and covers both, so a press reaches them only if a
        // node that is not solid lets it through.
        Scene.Root.Add(new Node { Solid = false }.Sized(400));
        Listening(new Node().Sized(300).At(-300, 0), "through").TakesPointer = false;
        Listening(new Node { Clips = true }.Sized(10).At(-140, 0), "clipped").Add(new Node().Sized(100)).PointerDown += _ => heard.Add("x");
        Listening(new Node().Sized(100).At(300, 0), "hidden").Active = false;

        Input.Press(Screen.Centre + new Vector2(x, y));

        // SingleOrDefault throws on a second entry, so this also checks that one node alone heard
        // the press.
        Assert.Equal(expected, heard.SingleOrDefault()?.Split(' ')[0] ?? "nothing");
    }

    [Fact]
    public void A_click_needs_the_finger_lifted_over_what_it_went_down_on()
    {
        var left = Pressable(new Button(), "left").At(-200, 0);
        var right = Listening(new Node().Sized(100).At(200, 0), "right");

        Input.Press(left.WorldPosition);
        Input.Move(right.WorldPosition);
        Input.Release(right.WorldPosition);
        Input.Press(left.WorldPosition);
        Input.Release(left.WorldPosition + new Vector2(20, 0));

        // The first press ends over "right", which hears the finger enter but no "up", and "left"
        // gets no click. The second is lifted 20 from the centre of a button that reaches 50, so
        // it counts.
        Assert.Equal(["right enter", "left click"], heard);
    }

    [Fact]
    public void An_unclickable_button_looks_the_same_and_one_not_interactable_looks_disabled()
    {
        var unclickable = Pressable(new Button { Clickable = false }, "unclickable").At(-200, 0);
        var disabled = Pressable(new Button { Interactable = false }, "disabled").At(200, 0);
        var fine = Pressable(new Button(), "fine");

        foreach (var button in new[] { unclickable, disabled, fine })
        {
            Input.Press(button.WorldPosition);
            Input.Release(button.WorldPosition);
        }

        using var frame = HeadlessHost.Draw(1);
        Assert.Equal(["fine click"], heard);
        Assert.Equal(frame.ColorAt(fine.WorldPosition), frame.ColorAt(unclickable.WorldPosition));
        Assert.NotEqual(frame.ColorAt(fine.WorldPosition), frame.ColorAt(disabled.WorldPosition));
        // A button that cannot be clicked is still the target, so it takes the press instead of
        // passing it on to what lies behind.
        Assert.Same(unclickable, Input.TargetAt(unclickable.WorldPosition));
    }

    [Fact]
    public void A_node_destroyed_under_the_finger_still_hears_it_lifted_and_a_pause_ends_the_drag()
    {
        var doomed = Listening(new Node().Sized(100), "doomed");
        Input.Press(doomed.WorldPosition);
        doomed.Destroy();
        Input.Release(doomed.WorldPosition);

        var held = Listening(new Node().Sized(100).At(0, 300), "held");
        Input.Press(held.WorldPosition);
        // No release is sent here: the pause alone must deliver "held up" and leave the pointer
        // up.
        Engine.Pause();

        Assert.Equal(["doomed down", "doomed up", "held down", "held up"], heard);
        Assert.False(Input.IsDown);
    }
}
