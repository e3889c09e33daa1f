/*
 * Lays out the tools' fields and buttons as one column for each page, and wires the buttons to the
 * tools that ToolsScene holds. Most fields belong to the tools, which are handed no text for them
 * on a click. Export and Batch also make fields of their own, and pass on or check their text only
 * when a button is pressed. Long checks go through Jobs.Start, which works on over several frames,
 * and short ones through Jobs.Do, which is done when it returns.
 */
using static LetrasViajeras.Tools.Controls;
using Importer = LevelImporter.LevelImporter;

namespace LetrasViajeras.Tools;

/// <summary>The pages of the window's first card: the fields and buttons of each tool.</summary>
static class ToolPages
{
    /// <summary>
    /// Places the tools' own field objects, not copies, so a second call would put the same fields
    /// into new columns.
    /// </summary>
    public static (string Title, Column Page)[] All(ToolsScene scene) =>
    [
        ("Generate", Generate(scene.Creator)),
        ("Validate", Validate(scene.Tester, scene.Workshop.Jobs)),
        ("Import", Import(scene.Importer)),
        ("Export", Export(scene)),
        ("Batch", Batch(scene)),
    ];

    static Column Generate(LevelCreator creator) => new(Gap)
    {
        Hint("One level a line, with commas between its words. The first word is the wheel. Line 1 replaces the words of "
            + "the first selected record, line 2 those of the next, and so on.", height: 70),
        creator.inputField.Sized(Width, 500),
        Button("Solve", creator.SolvePuzzle, Width),
        creator.messageText.Sized(Width, 70),
    };

    static Column Validate(PuzzleTester tester, Jobs jobs)
    {
        // The two "Print meta data" buttons differ: the first checks titles and reports in the
        // log, the second writes the overview file.
        return new(Gap)
        {
            Hint("These read whole catalogues, with your unsaved changes. Reports appear in the log."),
            WordList("AllPuzzleWords.txt", "levels", () => tester.AllPuzzles),
            WordList("DailyPuzzlesWords.txt", "daily puzzles", () => tester.DailyPuzzles),
            Action("Run All Tests", () => jobs.Start("Check the levels", tester.Validate(tester.AllPuzzles)),
                "The eleven checks on the levels"),
            Action("Run All Tests For DailyPuzzles", () => jobs.Start("Check the dailies", tester.Validate(tester.DailyPuzzles)),
                "The same on the daily puzzles"),
            Action("Print meta data", () => jobs.Do("Check the titles", tester.PrintMetaData),
                "Only the check of titles and colours"),
            Action("Print meta data", () => jobs.Start($"Write {PuzzleTester.OverviewFile}", tester.PuzzleMetaDataInfos()),
                $"Cities and sections, to {PuzzleTester.OverviewFile}"),
            Heading("Layout aid"),
            Action("Position overlay", PositionOverlay.Show, "Reads out screen positions"),
        };

        // Takes a function, so that the puzzles are fetched on the click and not when the page is
        // built.
        Row WordList(string file, string what, Func<List<Puzzle>> puzzles) =>
            Action("Liste Cikar", () => jobs.Start($"Write {file}", tester.PrintAllPuzlesWords(file, puzzles())),
                $"Words of the {what}, to {file}");
    }

    /// <summary>
    /// The importer's methods take no arguments here. The selected records are the lists that
    /// ToolsScene.WorkOn last gave it, and the record shown is its singlePuzzle, which the scene
    /// keeps equal to the editor's puzzle.
    /// </summary>
    static Column Import(Importer importer) => new(gap: 6)
    {
        Heading("From an import file in the data folder"),
        Captioned(importer.NewFileInputField),
        Three(
            ("Add levels", importer.NewImport),
            ("Update selected", importer.NewImportOnlyWords),
            ("Add daily puzzles", importer.CreateDailyPuzzles)),
        importer.NewInfoText.Sized(Width, 40),
        Heading("From a JSON file and these fields"),
        Captioned(importer.fileNameInputField),
        Captioned(importer.startIndexInputField),
        Captioned(importer.puzzelNamesInputField),
        Captioned(importer.puzzleColorsInputField),
        Captioned(importer.puzzleLevelNameInputField),
        Captioned(importer.puzzleUpperLevelInputField),
        Captioned(importer.puzzleUpperLeveDispayInputField),
        Three(
            ("Add as a city", importer.Import),
            ("Replace words", importer.ImportOnlyPuzzleWordsMulti),
            ("Rename selected", importer.ChangeLevelNames)),
        Heading("Into the record shown"),
        Captioned(importer.SinglePuzzleWordsInput),
        Button("Replace its words", importer.ImportOnlyPuzzleWords, Width),
        importer.infoText.Sized(Width, 44),
    };

    static Column Export(ToolsScene scene)
    {
        // The two number fields start from the importer's values as the page is built. What is
        // typed reaches the importer only in ExportJson.
        var (importer, jobs) = (scene.Importer, scene.Workshop.Jobs);
        var fileNumber = Field("File number", $"{importer.filenameForExport}");
        var firstNumber = Field("Next number", $"{importer.puzzleStartNo}");
        var fileName = Field("Text file", "words.txt");
        return new(Gap)
        {
            Heading("The selected records as JSON"),
            Captioned(fileNumber),
            Captioned(firstNumber),
            Action("Export JSON", ExportJson, "To <file number>.json, numbered from the next number"),
            Heading("Their words as text"),
            Captioned(fileName),
            Action("Words", () => scene.Editor.PrintAllPuzlesWordsUI(fileName.Text), "A line of words for each record"),
            Action("Named words", () => scene.Exporter.ExportSelected(fileName.Text), "The same, after its name"),
            Action("First words", () => scene.Editor.CreatePuzzleLevelList(fileName.Text), "Each record's first word"),
        };

        void ExportJson()
        {
            // Both numbers must parse before either is stored, so a bad one changes nothing. The
            // check stops at the first bad field, which gives one complaint at a time.
            if (Number(fileNumber, jobs) is not { } file || Number(firstNumber, jobs) is not { } first)
                return;
            (importer.filenameForExport, importer.puzzleStartNo) = (file, first);
            // Takes both numbers from the importer, so they are stored first.
            importer.ExportCityPuzzles();
            // Read back, so that the field shows the number that the export left for the next one.
            firstNumber.Text = $"{importer.puzzleStartNo}";
        }
    }

    static Column Batch(ToolsScene scene)
    {
        // The length is a field of this page alone, starting from the present WordFiles.len.
        var (editor, importer, length) = (scene.Editor, scene.Importer, Field("Word length", $"{scene.WordFiles.len}"));
        return new(Gap)
        {
            Heading("Word lists"),
            Captioned(length),
            Action("Find spelled words", FindSpelledWords, "From Word<length>.txt to LListof<length>Word.txt"),
            Action("Find extra words", editor.SetExtraWords,
                $"From {LevelCreatorUI.ExtraWordsInput} to {LevelCreatorUI.ExtraWordsOutput}"),
            Heading("Words that the dictionary lacks"),
            Action("In the selected records", editor.FindWordNotIncludeDictionaryUI,
                $"To {LevelCreatorUI.NotInDictionaryOutput}"),
            Action("Liste Cikar", editor.FindWordNotIncludeDictionaryUI, "The same list"),
            Action("In all levels", importer.FindWordNotIncludeDictionary, $"To {Importer.LevelsNotInDictionaryOutput}"),
            Captioned(importer.DictionaryFileName),
            Action("In the word list", importer.FindWordsNotIncludeDict, $"To {Importer.ListNotInDictionaryOutput}"),
            Heading("Up to 54 selected records"),
            Action("City set-up", editor.ShuffleAllPuzlesWordsUI, "Shuffles the wheels and titles the records as Bangkok"),
        };

        void FindSpelledWords()
        {
            if (Number(length, scene.Workshop.Jobs) is not { } letters)
                return;
            // Set before CreateNewFile, which is passed no length. With 5, the files are Word5.txt
            // and LListof5Word.txt. A length that does not parse leaves the old one in place.
            scene.WordFiles.len = letters;
            scene.WordFiles.CreateNewFile();
        }
    }

    /// <summary>
    /// The width suits exactly three buttons: (468 - 2 × 8) / 3 is about 150.7 each, which with two
    /// gaps fills the card.
    /// </summary>
    static Row Three(params (string Text, Action Clicked)[] buttons) =>
        new Row(Gap).With(buttons.Select(button => Button(button.Text, button.Clicked, (Width - 2 * Gap) / 3)));

    /// <summary>
    /// Gives null after a complaint that names the field, so callers need only return. Empty text,
    /// "3.5" and numbers too big for an int fail; zero and negative numbers pass, as no range is
    /// checked.
    /// </summary>
    static int? Number(TextField field, Jobs jobs)
    {
        if (int.TryParse(field.Text, out var number))
            return number;
        jobs.Complain($"{field.Name} must be a whole number.");
        return null;
    }
}
