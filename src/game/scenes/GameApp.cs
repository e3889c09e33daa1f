namespace LetrasViajeras.Game;

/// <summary>The game's entry point for a host.</summary>
public static class GameApp
{
    public static void Start() => Scene.Load(root => root.With(
        new Picture("Art/welcome") { IsBackground = true }.Filling(),
        new Label("LETRAS VIAJERAS", 110, Color.White, Weight.ExtraBold).At(0, 600)));
}
