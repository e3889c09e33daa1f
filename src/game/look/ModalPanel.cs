namespace LetrasViajeras.Game;

/// <summary>A panel that is no screen of its own: it stands above all of them, and the back key closes it and nothing else.</summary>
abstract class ModalPanel : Panel, IModal
{
    protected ModalPanel(string title, float height) : base(title, height)
    {
        Cross.Clicked += OnBack;
        Scene.Overlay.Add(this);
    }

    /// <summary>Opens it behind whatever is not the game's own: a system dialog stops the clock, and must stay within reach.</summary>
    public void Present()
    {
        Open();
        foreach (var other in Scene.Overlay.Where(node => node is not Panel).ToList())
            other.BringToFront();
    }

    public void OnBack()
    {
        if (IsOpen)
            Close();
    }
}
