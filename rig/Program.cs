/*
 * Parses the command line and runs the command it names, whose result becomes the exit code; the
 * bench starts this program again for figures that need a process of their own.
 */
using System.CommandLine;
using LetrasViajeras.Rig;

var folder = new Argument<string>("folder") { Description = "Where the pictures and sounds are written." };
var only = new Option<string>("--only") { Description = "Only the pages whose name contains this.", DefaultValueFactory = _ => "" };
var gallery = new Command("gallery", "Draw every screen, background and sound.") { folder, only };
gallery.SetAction(parsed => new Gallery(parsed.GetRequiredValue(folder)).Fill(parsed.GetRequiredValue(only)));

return new RootCommand("The programs behind the scripts.") { gallery, SoakCommand.Create(), BenchCommand.Create() }.Parse(args).Invoke();
