namespace LetrasViajeras.Rig;

/// <summary>The floor that the game is held against: a hundred tiles on the same engine, always moving.</summary>
static class BareWindow
{
    public static void Start() => Scene.Load(root =>
    {
        root.Add(new Box(Color.Hex(0x1D2B53)).Filling());
        for (var i = 0; i < 100; i++)
        {
            var tile = root.Add(new Box(Color.Hex(i % 2 == 0 ? 0xD6456Bu : 0xFFC233u), radius: 16).Sized(90)
                .At(-405 + i % 10 * 90, -405 + i / 10 * 90));
            tile.RotateBy(360, 2 + i % 7).Endlessly();
        }
    });
}
