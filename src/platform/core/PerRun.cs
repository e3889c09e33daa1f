using System.Reflection;

namespace LetrasViajeras.Platform;

/// <summary>
/// Puts static state back at every boot, so that a run can be repeated in one process. A type with writable static fields
/// calls <see cref="Track"/> from its static constructor; the values they hold at that moment are the ones restored.
/// </summary>
public static class PerRun
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly List<Action> Resets = [];

    /// <param name="alsoReset">Empties what the type's read-only fields hold, such as collections.</param>
    public static void Track(Type type, Action? alsoReset = null)
    {
        var initial = type.GetFields(Statics)
            .Where(field => !field.IsInitOnly && !field.IsLiteral)
            .Select(field => (Field: field, Value: field.GetValue(null)))
            .ToList();
        lock (Resets)
        {
            Resets.Add(() =>
            {
                initial.ForEach(entry => entry.Field.SetValue(null, entry.Value));
                alsoReset?.Invoke();
            });
        }
    }

    internal static void Reset()
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];
        foreach (var reset in resets)
            reset();
    }
}
