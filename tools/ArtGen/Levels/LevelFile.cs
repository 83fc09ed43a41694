/*
 * Builds the level's JSON by hand in a StringBuilder: a common head, a middle part chosen by the
 * plan's kind, and the event object as the tail. The placed objects carry no role of their own, so
 * the dilemma and prove cases tell them apart by their order in the layout. Ids and keys are
 * written unescaped and must hold no quotes or backslashes.
 */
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
        switch (plan.Kind)
        {
            case CollectSamePlan collect:
                text.Append(Invariant($"  \"collect\": \"{collect.ObjectId}\",\n"));
                AppendObjects(text, "objects", layout.Objects, named: false);
                break;
            case DilemmaPlan dilemma:
                // The layout holds the first answer's objects and then the second's. In level 19
                // the first 6 go to "objects" and the other 4 to "secondObjects".
                var first = dilemma.First.Objects.Length;
                AppendObjects(text, "objects", layout.Objects.Take(first), named: true);
                AppendObjects(text, "secondObjects", layout.Objects.Skip(first), named: true);
                text.Append(Invariant($"  \"options\": [ {{ \"key\": \"{dilemma.First.Key}\" }}, {{ \"key\": \"{dilemma.Second.Key}\" }} ],\n"));
                text.Append(Invariant($"  \"rightOptionIndex\": {dilemma.RightOptionIndex},\n"));
                break;
            case MultipleOptionPlan multipleOption:
                AppendObjects(text, "objects", layout.Objects, named: true);
                text.Append("  \"options\": [ ");
                text.AppendJoin(", ", multipleOption.Options.Select(o => Invariant($"{{ \"key\": \"{o.Key}\" }}")));
                text.Append(" ],\n");
                text.Append(Invariant($"  \"rightOptionIndex\": {multipleOption.RightOptionIndex},\n"));
                break;
            case ProvePlan prove:
                // The hidden clue is the last object; the piece was placed after it, and the target covers the hidden clue.
                var hidden = layout.Objects[^2];
                var piece = layout.Objects[^1];
                AppendObjects(text, "objects", layout.Objects.SkipLast(1), named: true);
                text.Append(Invariant($"  \"piece\": {PieceText(piece.Picture.Id, piece)},\n"));
                // A copy of the hidden clue's placement with only the scale changed, so position
                // and rotation match. The scale is capped at 4 before rounding.
                var target = hidden with { Scale = MathF.Round(MathF.Min(hidden.Scale * ProvePlan.TargetScale, 4f), 2) };
                text.Append(Invariant($"  \"target\": {PieceText(prove.TargetId, target)},\n"));
                // Index of the hidden clue within "objects", which leaves out the piece. With
                // three clues, the crown and the key the layout counts 5, so the result is 3.
                text.Append(Invariant($"  \"result\": {layout.Objects.Count - 2},\n"));
                break;
            default:
                AppendObjects(text, "objects", layout.Objects, named: true);
                break;
        }

        // Every part above ends with a comma and this one doesn't, so it must stay the last field.
        text.Append(Invariant($"  \"eventObject\": {{ \"x\": {layout.EventSpot.X}, \"y\": {layout.EventSpot.Y}, \"size\": {LevelLayout.EventSize} }}\n"));
        text.Append("}\n");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, plan.FileName), text.ToString());
    }

    // A collect-same level's objects are all copies of the thing to collect, which the file names once.
    private static void AppendObjects(StringBuilder text, string field, IEnumerable<Placement> objects, bool named)
    {
        text.Append(Invariant($"  \"{field}\": [\n"));
        text.AppendJoin(",\n", objects.Select(o => (named ? Invariant($"    {{ \"object\": \"{o.Picture.Id}\", ") : "    { ")
            + Invariant($"\"x\": {o.X}, \"y\": {o.Y}, \"scale\": {o.Scale:0.##}, \"rotation\": {o.Rotation} }}")));
        text.Append("\n  ],\n");
    }

    /// <summary>
    /// Takes the object id separately because the target borrows the hidden clue's placement but
    /// shows another object.
    /// </summary>
    private static string PieceText(string objectId, Placement placement) =>
        Invariant($"{{ \"object\": \"{objectId}\", \"x\": {placement.X}, \"y\": {placement.Y}, \"scale\": {placement.Scale:0.##}, \"rotation\": {placement.Rotation} }}");

    /// <summary>
    /// Formats numbers with a decimal point whatever the machine's culture; a Turkish one would
    /// write 0,5 and break the JSON. Interpolated numbers must therefore pass through here.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
