using System.CommandLine;

namespace LetrasViajeras.Tools;

/// <summary>Runs jobs from the command line: to their end, with the log on the console and exit code 1 for bad input.</summary>
sealed class JobConsole(Func<ParseResult, Workshop> openWorkshop)
{
    public Command Command(string name, string help, Argument[] arguments, Func<Workshop, ParseResult, IEnumerable<Progress>> job)
    {
        var command = new Command(name, help);
        foreach (var argument in arguments)
            command.Add(argument);
        command.SetAction(given => Run(given, workshop =>
        {
            job(workshop, given).RunToEnd();
            workshop.Save();
            return workshop.Data.TakeMissingInputs() is { } missing ? throw missing : 0;
        }));
        return command;
    }

    public int Run(ParseResult given, Func<Workshop, int> work)
    {
        var console = given.InvocationConfiguration;
        Log.Written += Print;
        try
        {
            return work(openWorkshop(given));
        }
        catch (Exception error) when (InputException.IsForTheAuthor(error))
        {
            console.Error.WriteLine(error.Message);
            return 1;
        }
        finally
        {
            Log.Written -= Print;
        }

        void Print(LogEntry entry)
        {
            try
            {
                (entry.Level == LogLevel.Error ? console.Error : console.Output).WriteLine(entry.Message);
            }
            catch (IOException)
            {
                // The terminal hung up (SIGHUP). The window still ends as it should, and keeps what is unsaved.
            }
        }
    }
}
