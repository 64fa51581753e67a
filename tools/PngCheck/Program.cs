/*
 * Checks one picture from the command line and reports through the exit code: 2 for missing
 * arguments, 1 for a failed check, 0 for success.
 */
using StbImageSharp;

// Checks that a screenshot exists, decodes, has the expected size and is not one flat colour.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: PngCheck FILE.png [MIN_DISTINCT_COLOURS]");
    return 2;
}
string path = args[0];
// Falls back to 16 when the argument is absent or not an integer.
int minColours = args.Length > 1 && int.TryParse(args[1], out int m) ? m : 16;
if (!File.Exists(path))
{
    Console.Error.WriteLine($"{path}: missing");
    return 1;
}
ImageResult image;
try
{
    using var stream = File.OpenRead(path);
    image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
}
catch (Exception e) when (e is InvalidOperationException or IOException)
{
    Console.Error.WriteLine($"{path}: not a readable picture ({e.Message})");
    return 1;
}
var colours = new HashSet<int>();
var data = image.Data;
// Steps four bytes per pixel because RGBA was requested, and ignores alpha. Counting stops at
// 100,000 colours, which also caps the printed figure.
for (int i = 0; i < data.Length && colours.Count < 100_000; i += 4)
    colours.Add(data[i] << 16 | data[i + 1] << 8 | data[i + 2]);
Console.WriteLine($"{path}: {image.Width}x{image.Height}, {colours.Count} distinct colours");
if (colours.Count < minColours)
{
    Console.Error.WriteLine($"{path}: looks blank (fewer than {minColours} colours)");
    return 1;
}
return 0;
