using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Game;

/// <summary>What a board cell knows of its words, and its answer to the finger.</summary>
sealed class GridCellController : Component
{
    /// <summary>The words that begin in this cell; empty where none does.</summary>
    public string HorizontalWord { get; set; } = "";
    public string VerticalWord { get; set; } = "";
    public bool isFirstLetterOfWord { get; set; }

    /// <summary>The cell's place in the last of the level's words that covers it.</summary>
    public int wordIndex { get; set; } = -1;
    public int charIndex { get; set; } = -1;

    protected override void OnCreate()
    {
        Node.PointerDown += OnPointerDown;
        Node.PointerUp += position => GridCellClickController.instance.HandleSwipe(position);
    }

    void OnPointerDown(Vector2 position)
    {
        var screen = GameManager.instance.ActiveScreen;
        if (screen == Screens.Gameplayscreen && isFirstLetterOfWord)
            GridCellClickController.instance.BeginSwipe(this, position);
        if (screen == Screens.PickUpHintScreen && Node is BoardCell cell && LevelManager.instance.IsHidden(cell))
        {
            Log.Info($" :{cell}");
            PickUpHintController.instance.selectedCellforPickUp = cell;
            PickUpHintController.instance.SelectPickedUpBoosterCell();
        }
    }
}
