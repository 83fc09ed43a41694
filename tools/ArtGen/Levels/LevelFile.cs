using System.Globalization;
using System.Text;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>Writes a placed level as a level file of content/Levels (its format is told in FORMAT.md there).</summary>
internal static class LevelFile
{
    public static void Write(LevelLayout layout, string folder)
    {
        var plan = layout.Plan;
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append("  \"version\": 1,\n");
        text.Append(Invariant($"  \"levelId\": {plan.Id},\n"));
        text.Append(Invariant($"  \"levelType\": \"{plan.LevelType}\",\n"));
        text.Append(Invariant($"  \"scene\": \"{layout.Scene.Id}\",\n"));
        text.Append("  \"objects\": [\n");
        text.AppendJoin(",\n", layout.Objects.Select(o =>
            Invariant($"    {{ \"object\": \"{o.Picture.Id}\", \"x\": {o.X}, \"y\": {o.Y}, \"scale\": {o.Scale:0.##}, \"rotation\": {o.Rotation} }}")));
        text.Append("\n  ],\n");
        text.Append(Invariant($"  \"eventObject\": {{ \"x\": {layout.EventSpot.X}, \"y\": {layout.EventSpot.Y}, \"size\": {LevelLayout.EventSize} }}\n"));
        text.Append("}\n");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, plan.FileName), text.ToString());
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
