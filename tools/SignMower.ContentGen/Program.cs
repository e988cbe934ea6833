/*
 * Builds every level's output from the sign catalogue, then checks it. After a count check, a
 * parallel loop fits each sign's figure to the lawn, picks flower sites from the resulting weeds,
 * and writes that level's pictures and record. The fits and sites stay in arrays indexed by sign,
 * which a sequential pass then reads to print a report and set the exit code. A failed check there
 * doesn't stop the run: the files are already written, the manifest still follows, and the process
 * returns 1.
 */
using System.Text;
using SignMower.ContentGen.Catalog;
using SignMower.ContentGen.Layout;
using SignMower.ContentGen.Output;
using SignMower.ContentGen.Random;

// Generates the level records, grass pictures, sign pictures and sign texts, then the manifest of every asset file.
// Usage: SignMower.ContentGen [output-root]   (default: the content project's assets folder)
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : DefaultRoot();
var signs = SignCatalog.Signs;
if (signs.Count != SignCatalog.Count)
{
    Console.Error.WriteLine($"expected {SignCatalog.Count} signs, catalogue has {signs.Count}");
    return 1;
}

var fits = new FitResult[signs.Count];
var sites = new List<int>[signs.Count];
// Passes may run in any order, so each writes only its own array slots and files named by its
// level. Console output waits for the later loop, which keeps it in level order.
Parallel.For(0, signs.Count, i =>
{
    var level = i + 1;
    var figure = signs[i].BuildFigure();
    var target = FigureFitter.Target(level, signs.Count);
    var fit = FigureFitter.Fit(figure, target, FigureFitter.StrokeWidth(level));
    // Where the flowers could keep too many weeds from the blade, the figure grows until they cannot.
    for (var tries = 0; !FlowerSafety.IsSafe(fit.Weeds) && tries < 20; tries++)
    {
        // Integer division sets the step: 100 grows to 110, 121, then 133. If 20 tries aren't
        // enough, the last fit is still written and the check below reports it.
        target += target / 10;
        fit = FigureFitter.Fit(figure, target, FigureFitter.StrokeWidth(level));
    }
    fits[i] = fit;
    // The product is computed as a long and cut to its low 32 bits, giving each level a repeatable
    // seed whatever the thread order: level 2 gets 198677742.
    sites[i] = FlowerSites.Choose(level, fit.Weeds, new XorShift32((uint)(level * 2246822519u)));
    PngFile.WriteRgb(Path.Combine(root, "GrassData", $"Data{level}.png"),
        GrassPicture.Render(fit.Weeds, (uint)(level * 2654435761u)), LawnGrid.PictureSize, LawnGrid.PictureSize);
    PngFile.WriteRgba(Path.Combine(root, "Signs", $"level{level}.png"),
        SignPicture.Render(figure, fit), SignPicture.Size, SignPicture.Size);
    var record = LevelRecord.For(level, fit.WeedCount, sites[i]);
    WriteText(Path.Combine(root, "Levels", $"level{level}.json"), record.ToJson() + "\n");
});
WriteText(Path.Combine(root, "Texts", "SignInfo.txt"), SignTexts.Compose(signs));

var failed = false;
for (var i = 0; i < signs.Count; i++)
{
    var f = fits[i];
    var loss = FlowerSafety.WorstLoss(f.Weeds);
    // The target shown is the starting one, before any growth in the loop above.
    Console.WriteLine($"level {i + 1,3}  target {FigureFitter.Target(i + 1, signs.Count),3}  weeds {f.WeedCount,3}  " +
        $"scale {f.Scale:0.00}  width {f.Width:0.00}  flowers keep {loss,2}  sites keep {FlowerSafety.WorstLoss(f.Weeds, sites[i]),2} ({sites[i].Count(s => FlowerRules.IsInFigure(FlowerRules.OutsideByAt(f.Weeds, s)))} in the figure){(f.SoftFrame ? "  soft frame" : "")}  {signs[i].Text}");
    failed |= f.WeedCount == 0;
    foreach (var problem in FlowerRules.Problems(i + 1, f.Weeds, sites[i]))
    {
        Console.Error.WriteLine($"level {i + 1}: {problem}");
        failed = true;
    }
    if (!FlowerSafety.IsSafe(f.Weeds))
    {
        Console.Error.WriteLine($"level {i + 1}: three flowers could keep {loss} of {f.WeedCount} weeds from the blade");
        failed = true;
    }
}
Console.WriteLine($"weeds {fits.Min(f => f.WeedCount)}..{fits.Max(f => f.WeedCount)}, written to {root}");
// Last, so the manifest covers the sounds and the font made by the other tools as they stand now.
WriteText(Path.Combine(root, AssetManifest.FileName), AssetManifest.Compose(root));
Console.WriteLine($"{AssetManifest.FileName}: every file under {root}");
return failed ? 1 : 0;

static void WriteText(string path, string text)
{
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
}

// Climbs from the program's folder to the one holding the solution file; failing that, the path is
// relative to the working directory.
static string DefaultRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "SignMower.slnx")))
        {
            return Path.Combine(dir.FullName, "src", "SignMower.Content", "assets");
        }
    }
    return Path.GetFullPath(Path.Combine("src", "SignMower.Content", "assets"));
}
