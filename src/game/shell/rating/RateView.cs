/*
 * Lays out the rating panel: the question, a row of five stars, the send button, and buttons for
 * mail and sharing. It holds no rating itself; RateController wires the buttons and calls
 * ShowStars with the number chosen.
 */
namespace LetrasViajeras.Game;

/// <summary>Asks for one to five stars.</summary>
sealed class RateView : Panel
{
    public readonly Button[] Stars = [.. Enumerable.Range(0, 5).Select(_ => Star())];
    public readonly Button Send = Buttons.Primary(Texts.Get("send")).Sized(460, 120);
    public readonly Button Mail = Side("mail", "write_to_us");
    public readonly Button Share = Side("share", "share");

    public RateView() : base(Texts.Get("rate_title"), height: 800) => Body.With(
        Labels.Body(Texts.Get("rate_question")).Sized(780, 150).At(0, 232),
        new Box(Theme.Sand, 44) { new Row(gap: 14).With(Stars) }.Sized(820, 200).At(0, 40),
        Send.At(0, -156),
        new Row(gap: 30) { Mail, Share }.At(0, -304));

    public void ShowStars(int count)
    {
        // A count of 3 shows the filled icons at indices 0 to 2 and hides those at 3 and 4.
        foreach (var (i, star) in Stars.Index())
            star.Find("star")!.Active = i < count;
    }

    /// <summary>
    /// The filled icon lies over the empty one, so hiding it is enough to clear a star.
    /// </summary>
    static Button Star() => new Button { Icons.Of("star-empty", 128), Icons.Of("star", 128).Hidden() }.Sized(140);

    static PillButton Side(string icon, string text)
    {
        var button = Buttons.Secondary(Texts.Get(text), 34).Sized(394, 92).With(Icons.Of(icon, 46).At(Anchor.Left, 62, 0));
        button.Caption.Filling(96, 8, 26, 8);
        return button;
    }
}
