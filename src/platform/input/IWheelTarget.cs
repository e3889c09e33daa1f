namespace LetrasViajeras.Platform;

/// <summary>A node that the mouse wheel scrolls.</summary>
interface IWheelTarget
{
    /// <param name="notches">Positive towards the top.</param>
    void Wheel(float notches);
}
