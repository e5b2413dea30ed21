using Furrowline.Game.State;
using Furrowline.SaveCrashWriter;

// Rewrites the save file (or, given "career", the career record) in the given folder as fast as it can until it
// is killed. Record i can be told from its gold alone, so a reader can tell whole records from torn ones.
Console.WriteLine("writing");
if (args.Length > 1 && args[1] == "career")
{
    var career = new CareerFile(args[0]);
    for (var i = 1; ; i++)
    {
        career.Write(CrashRecord.Career(i));
    }
}
var file = new SaveFile(args[0]);
for (var i = 1; ; i++)
{
    file.Write(CrashRecord.Make(i));
}
