namespace LetrasViajeras.Tools;

/// <summary>The naming rules for a run of records that starts with a section's first level.</summary>
static class Sections
{
    public const int PerCity = Catalogue.LevelsPerCity / Catalogue.LevelsPerSection;

    public static int Of(int position) => position / Catalogue.LevelsPerSection;

    /// <summary>The section's name and the level's number within it, 1 to 9.</summary>
    public static string LevelName(string sectionName, int position) =>
        $"{sectionName} {position % Catalogue.LevelsPerSection + 1}";

    public static string Id(string prefix, int position) => $"{prefix}{Of(position) + 1}";
}
