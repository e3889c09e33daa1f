/*
 * Initialises the services core once, answering false instead of throwing when it is already
 * running or its initialisation fails.
 */
namespace LetrasViajeras.Game;

/// <summary>Starts the platform's services core.</summary>
sealed class VessaServicesInitializer
{
    public const string Environment = "production";

    /// <summary>Answers whether this call started it.</summary>
    public async Task<bool> InitAsync()
    {
        // The lookup and the check below stand outside the try, so an exception from either
        // reaches the caller through the task.
        var core = Outside.Get<IServicesCore>();
        if (core.IsInitialized)
        {
            Log.Error("InitAsync() --> VessaServices already initialized!");
            return false;
        }

        try
        {
            await core.Initialize(Environment);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"{nameof(InitAsync)}() --> {error}");
            return false;
        }
    }
}
