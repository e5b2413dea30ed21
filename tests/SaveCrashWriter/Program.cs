using Furrowline.Game.State;
using Furrowline.SaveCrashWriter;

// Rewrites the save file in the given folder as fast as it can until it is killed.
// Record i holds gold i and a table of 1 + i % 9 trucks, so a reader can tell whole records from torn ones.
var file = new SaveFile(args[0]);
Console.WriteLine("writing");
for (var i = 1; ; i++)
{
    file.Write(CrashRecord.Make(i));
}
