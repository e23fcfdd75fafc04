/*
 * Runs the packer named by the first argument and exits with 0 on success, 1 on an expected
 * failure and 2 when the arguments fit no command.
 */
using Orvanta.Packer;
using Orvanta.Site.Catalogue;

try
{
    switch (args)
    {
        case ["paintings", var manifest, var painted, var output]:
            Paintings.Pack(manifest, painted, output);
            return 0;
        case ["photographs", var manifest, var unpacked, var output]:
            Photographs.Pack(manifest, unpacked, output);
            return 0;
        default:
            Console.Error.WriteLine("usage: Orvanta.Packer paintings|photographs MANIFEST_DIR SOURCE_DIR OUT_DIR");
            return 2;
    }
}
catch (Exception fault) when (fault.GetBaseException() is ManifestException or InvalidDataException or IOException)
{
    // GetBaseException reaches a lone failure wrapped in the AggregateException of
    // Parallel.ForEach.
    Console.Error.WriteLine($"Orvanta.Packer: error: {fault.GetBaseException().Message}");
    return 1;
}
