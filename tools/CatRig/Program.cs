using Engine;
using Engine.Hosting;

namespace CatRig;

/// <summary>
/// Writes the cats' rigs: <c>assets/data/cats/cat_&lt;i&gt;.json</c> for every cat of <c>art/cat/cats.tsv</c>, built from
/// the part table <c>art/cat/rig.tsv</c> and the clip library. Every animation name the cat catalogue
/// (<c>data/cats.json</c>) lists must be in the library. The same inputs always write the same bytes.
/// <code>dotnet run --project tools/CatRig [-- ASSETS_FOLDER]</code>
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string assets = args.Length > 0 ? args[0] : AssetLocator.FindAssetsFolder();
        if (!Directory.Exists(assets))
        {
            Console.Error.WriteLine("No assets folder found; pass it as the first argument.");
            return 2;
        }

        List<RigPart> parts = RigTables.ReadParts(Path.Combine(assets, "art/cat/rig.tsv"));
        List<CatLook> cats = RigTables.ReadCats(Path.Combine(assets, "art/cat/cats.tsv"));
        List<Clip> clips = FullClips.All().Concat(HeadClips.All()).Concat(RoomClips.All()).ToList();

        string problem = CheckClips(clips, CatalogueNames(Path.Combine(assets, "data/cats.json")));
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        var builder = new RigBuilder(parts);
        string folder = Path.Combine(assets, "data/cats");
        Directory.CreateDirectory(folder);
        foreach (CatLook cat in cats)
        {
            SkeletonData rig = builder.Build(cat, clips);
            string path = Path.Combine(folder, $"cat_{cat.Index}.json");
            File.WriteAllText(path, JsonUtility.ToJson(rig) + "\n");
            Console.WriteLine($"{path}: {rig.bones.Count} bones, {rig.slots.Count} slots, {rig.skins.Count} skins, " +
                $"{rig.animations.Count} animations, {new FileInfo(path).Length / 1024} KiB");
        }
        return 0;
    }

    /// <summary>Every animation name of every cat in the catalogue.</summary>
    private static HashSet<string> CatalogueNames(string path)
    {
        var catalogue = JsonUtility.FromJson<CatalogueNamesOnly>(File.ReadAllText(path));
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (CatalogueNamesOnly.Cat cat in catalogue.catDatas)
            foreach (string[] group in new[] { cat.full, cat.head, cat.livingRoom, cat.bathroom, cat.kitchen, cat.bedroom, cat.workRoom })
                names.UnionWith(group ?? []);
        return names;
    }

    /// <summary>What is wrong with the library for this catalogue, or null.</summary>
    public static string CheckClips(List<Clip> clips, HashSet<string> wanted)
    {
        var duplicates = clips.GroupBy(c => c.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (duplicates.Count > 0) return "clips made twice: " + string.Join(", ", duplicates);
        var missing = wanted.Except(clips.Select(c => c.Name)).OrderBy(n => n, StringComparer.Ordinal).ToList();
        if (missing.Count > 0) return "the catalogue names animations the library lacks: " + string.Join(", ", missing);
        return null;
    }

    /// <summary>The animation-name arrays of the cat catalogue (its other fields are not needed here).</summary>
    private sealed class CatalogueNamesOnly
    {
        public Cat[] catDatas = [];

        public sealed class Cat
        {
            public string[] full, head, livingRoom, bathroom, kitchen, bedroom, workRoom;
        }
    }
}
