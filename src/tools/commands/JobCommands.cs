/*
 * Builds the command-line subcommands for the word-list and catalogue jobs. WordListJobs and
 * RecordJobs are tables of name, help text, arguments and a lambda, and their local functions
 * Prepare, Lists and Records turn each row into a command through JobConsole.Command. Building the
 * tables runs no job. When a command is invoked, the console opens a workshop, the lambda makes a
 * fresh FileManager or LevelCreatorUI on it, and the console walks the job's steps to the end and
 * saves the workshop.
 */
using System.CommandLine;

namespace LetrasViajeras.Tools;

/// <summary>The subcommands for the jobs that have no button in the window.</summary>
static class JobCommands
{
    /// <summary>
    /// The argument and option objects are shared between commands and are also the keys for
    /// reading values back, so a command must be given these very objects and not new ones of the
    /// same name.
    /// </summary>
    static readonly Argument<string> Input = new("input") { Description = "The file to read, in the data folder." };
    static readonly Argument<string> Output = new("output") { Description = "The file to write, in the data folder." };
    static readonly Argument<int> Length = new("length") { Description = "The word length." };

    static readonly Option<bool> Daily = new("--daily") { Description = "Work on the daily puzzles instead of the levels." };
    /// <summary>
    /// Both bounds are nullable so that an omitted one can be told from a given number. The default
    /// for the last record depends on which catalogue --daily picks, which is known only after
    /// parsing.
    /// </summary>
    static readonly Option<int?> From = new("--from") { Description = "The first record, counted from 1. [default: 1]" };
    static readonly Option<int?> To = new("--to") { Description = "The last record. [default: the catalogue's last]" };

    public static IEnumerable<Command> All(JobConsole console) => [.. WordListJobs(console), .. RecordJobs(console)];

    static Command[] WordListJobs(JobConsole console)
    {
        // The order in an argument array is the order on the command line: "spell-list a.txt
        // b.txt" reads a.txt and writes b.txt. A lambda may read only the arguments that its own
        // row lists.
        return
        [
            Prepare("merge-lists", "Merge tr1.txt and tr2.txt into MergedList.txt, keeping words of 3 to 7 letters.",
                [], (files, _) => files.MergeTwoFile()),
            Prepare("clean-list", $"Clean MergedList.txt of â, î, apostrophes and repeats, into {FileManager.FilteredList}.",
                [], (files, _) => files.DeleteKesmeisatertiolanlarWords()),
            Prepare("cut-list", "Write the cleaned list's words of one length to Word<length>.txt.",
                [Length], (files, _) => files.Find4Words()),
            Prepare("spell-list", "For each word of a file, write the words of the cleaned list that it spells.",
                [Input, Output], (files, given) => files.FindWordsByLength(In(given), Out(given))),
            Prepare("compare-lists", "Log which lines of tr1.txt are also in tr2.txt.",
                [], (files, _) => files.MergeTwoFileAndFind37Words()),
            Lists("delete-words", "Write the lines of _7extendedlist.txt that are not in removel_list.txt.",
                [Output], (editor, given) => editor.DeleteWords(Out(given))),
            Lists("spell-extended-list", "For each line of a file, write the words of Deleted7extendedlist.txt that it spells.",
                [Input, Output], (editor, given) => editor.FindWordsByLength(In(given), Out(given))),
            Lists("unknown-words", "Write the words of amsterdamvehongkongbutunhepsi.txt that the dictionary lacks.",
                [], (editor, _) => editor.FindWordNotIncludeDictionaryFromFile()),
        ];

        Command Prepare(string name, string help, Argument[] arguments, FileJob job) =>
            console.Command(name, help, arguments, (workshop, given) =>
            {
                var files = new FileManager(workshop);
                // The job call for cut-list passes no number, so the length travels in this field.
                // Jobs that don't declare the argument keep the value that FileManager starts
                // with.
                if (arguments.Contains(Length))
                    files.len = given.GetValue(Length);
                return job(files, given);
            });

        // These jobs work on files of words, so the editor's puzzles are not set here and the
        // commands get no range options.
        Command Lists(string name, string help, Argument[] arguments, EditorJob job) =>
            console.Command(name, help, arguments, (workshop, given) => job(new(workshop, new(workshop)), given));
    }

    static Command[] RecordJobs(JobConsole console)
    {
        return
        [
            Records("retitle", "Shuffle the wheels of up to 54 records, give them stock titles, and save the catalogue.",
                [], (editor, _) => editor.ShuffleAllPuzlesWordsSetTitleAndColor()),
            Records("extra-words", "For each record, write the words of a list that its first word spells and it lacks.",
                [Input, Output], (editor, given) => editor.FindOtherWords11(In(given), Out(given))),
            Records("pair-words", "Write each record's words with the list entry at the same position.",
                [Input, Output], (editor, given) => editor.FindOtherWords(In(given), Out(given))),
            Records("unused-words", "For each record, write what its line of a file has beyond the record's words.",
                [Input, Output], (editor, given) => editor.FormatTurkishWords(In(given), Out(given))),
            Records("lacking-words", "For each record, log the words of AllWordIntoFile.txt that its wheel spells and it lacks.",
                [], (editor, _) => editor.Test1()),
            Records("count-uses", "Sort the words on each line of NewList.txt by how often the records use them.",
                [Output], (editor, given) => editor.CheckNewList(Out(given))),
            Records("all-words", "Write every word of the records once, on one line.",
                [Output], (editor, given) => editor.AllWordIntoFile(Out(given))),
            Records("titles", "Write each record's position, section id and name.",
                [Output], (editor, given) => editor.PrintAllPuzlesInfos(Out(given))),
        ];

        // Gives a job the choice of catalogue and a range of records, which the editor receives as
        // its puzzles before the job starts.
        Command Records(string name, string help, Argument[] arguments, EditorJob job)
        {
            var command = console.Command(name, help, arguments, (workshop, given) =>
            {
                var catalogue = given.GetValue(Daily) ? workshop.Daily : workshop.Regular;
                // With 500 records, no options ask for 1 to 500, and "--from 20" alone asks for 20
                // to 500.
                var range = catalogue.Range(given.GetValue(From) ?? 1, given.GetValue(To) ?? catalogue.Records.Count);
                return job(new(workshop, new(workshop)) { puzzles = range }, given);
            });
            // The options can be added after the lambda is made, because it reads them only when
            // the command is invoked.
            command.Add(Daily);
            command.Add(From);
            command.Add(To);
            return command;
        }
    }

    static string In(ParseResult given) => given.GetRequiredValue(Input);

    static string Out(ParseResult given) => given.GetRequiredValue(Output);

    delegate IEnumerable<Progress> FileJob(FileManager files, ParseResult given);

    /// <summary>
    /// Serves both Lists and Records, so a row's lambda looks the same in either; only Records
    /// fills in the puzzles first.
    /// </summary>
    delegate IEnumerable<Progress> EditorJob(LevelCreatorUI editor, ParseResult given);
}
