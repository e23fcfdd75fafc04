/*
 * Paints the gallery pictures whose id contains the optional second argument into a folder,
 * several at a time, then lists them in a tab-separated index. Exits with 0 on success, 1 when no
 * id matches and 2 on a wrong number of arguments.
 */
using System.Collections.Concurrent;
using Orvanta.Painter;

if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: Orvanta.Painter OUT_DIR [PART_OF_ID]");
    return 2;
}

var folder = Directory.CreateDirectory(args[0]).FullName;
var filter = args.ElementAtOrDefault(1) ?? "";
var pictures = Gallery.Pictures.Where(picture => picture.Id.Contains(filter, StringComparison.Ordinal)).ToList();
if (pictures.Count == 0)
{
    Console.Error.WriteLine($"No picture has \"{filter}\" in its id.");
    return 1;
}

// Without buffering, a thread takes one picture at a time and none queues behind a slow one. The
// call returns when all are done, and a failure throws before the index is written.
Parallel.ForEach(
    Partitioner.Create(pictures, EnumerablePartitionerOptions.NoBuffering),
    new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
    picture => picture.SaveTo(folder));

// Written last, so that a build can take it as the sign of a finished run.
var rows = pictures.Select(picture => $"{picture.Id}\t{picture.Category}\t{picture.Title}\t{picture.FileName}\n");
File.WriteAllText(Path.Combine(folder, "pictures.tsv"), "id\tcategory\ttitle\tfile\n" + string.Concat(rows));
return 0;
