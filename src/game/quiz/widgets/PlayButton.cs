namespace Pelka.TestPuzzle;

/// <summary>Grows in once, however often it is asked to, and shrinks away.</summary>
class PlayButton : ButtonBase
{
    bool _isActive;

    public override void Activate()
    {
        if (_isActive)
            return;
        _isActive = true;
        Grow(0.2f);
    }

    public override void Deactivate()
    {
        _isActive = false;
        Shrink();
    }
}
