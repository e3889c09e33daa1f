namespace LetrasViajeras.Game;

/// <summary>A component with no behaviour.</summary>
sealed class TestCompression : Component;
