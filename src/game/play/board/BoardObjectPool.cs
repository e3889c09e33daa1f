/*
 * Keeps a stock of blank, hidden board cells so that levels reuse them. GetObject takes one from
 * the stack or builds one when it is empty, and ReturnObject blanks a cell before stacking it, so
 * whatever comes out carries nothing over from its last level.
 */
namespace LetrasViajeras.Game;

/// <summary>Marks a cell with the pool it came from.</summary>
sealed class PooledObject(BoardObjectPool pool) : Component
{
    public BoardObjectPool pool { get; } = pool;
}

/// <summary>Keeps the board's cells from one level to the next.</summary>
sealed class BoardObjectPool : Component
{
    const int amountOfPoolFirst = 100;

    public static readonly Color defautlColor = Color.White.WithAlpha(0.93f);

    readonly Stack<BoardCell> inactive = [];

    public BoardCell GetObject()
    {
        var cell = inactive.TryPop(out var kept) ? kept : NewCell();
        // An idle cell hangs under the pool's own node, so it is detached here before the caller
        // places it.
        cell.Detach();
        cell.Active = true;
        return cell;
    }

    public void ReturnObject(BoardCell cell)
    {
        cell.CancelTweens();
        // A cell without this pool's mark is destroyed, never stacked.
        if (cell.Get<PooledObject>()?.pool != this)
        {
            Log.Warning($"{cell} was returned to a pool it wasn't spawned from! Destroying.");
            cell.Destroy();
            return;
        }

        cell.Blank();
        inactive.Push(Node.Add(cell.Hidden()));
    }

    protected override void OnStart()
    {
        for (var i = 0; i < amountOfPoolFirst; i++)
            ReturnObject(NewCell());
    }

    BoardCell NewCell() => new BoardCell().With(new PooledObject(this));
}
