namespace LetrasViajeras.Game;

/// <summary>The map's scroll content. Only the blocks near the view exist, so the length of the journey costs nothing.</summary>
sealed class CityList : Node
{
    const float Gap = 50;

    /// <summary>Room under the last city for the passport button and the banner.</summary>
    const float Foot = 330;

    /// <summary>How far outside the screen a block is made, so that its pictures are ready when it arrives.</summary>
    const float Lead = 700;

    readonly List<City> cities = City.AllOf(GameDataController.instance.puzzleList);
    readonly CityBlock?[] blocks;

    public CityList()
    {
        blocks = new CityBlock?[cities.Count];
        this.Sized(CityBlock.Extent.X, cities.Count * Pitch + Foot).With(new Upkeep(this));
    }

    public int Count => cities.Count;

    static float Pitch => CityBlock.Extent.Y + Gap;

    /// <summary>Shows the player's progress as it is now.</summary>
    public void Refresh()
    {
        foreach (var block in blocks)
            block?.Refresh();
        FollowView();
    }

    void FollowView()
    {
        for (var i = 0; i < blocks.Length; i++)
        {
            var top = Gap / 2 + i * Pitch;
            if (top + Pitch < Y - Lead || top > Y + Screen.Height + Lead)
            {
                blocks[i]?.Destroy();
                blocks[i] = null;
            }
            else if (blocks[i] is null)
            {
                (blocks[i] = Add(new CityBlock(cities[i], i).Pivoted(Anchor.Top).At(Anchor.Top, 0, -top))).Refresh();
            }
        }
    }

    sealed class Upkeep(CityList list) : Component
    {
        protected override void OnFrame() => list.FollowView();
    }
}
