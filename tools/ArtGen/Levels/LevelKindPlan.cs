namespace DorizoObjects.ArtGen.Levels;

/// <summary>What a level of a kind other than hidden objects hides, and the texts it shows.</summary>
internal abstract record LevelKindPlan(string LevelType)
{
    /// <summary>The objects to place, in level-file order.</summary>
    public abstract IReadOnlyList<string> Objects { get; }

    /// <summary>The texts this level adds to the language files: key, English, Turkish.</summary>
    public abstract IEnumerable<(string Key, string English, string Turkish)> Texts(int levelId);
}

/// <summary>A collect-same level: <see cref="Count"/> copies of one object, and its title.</summary>
internal sealed record CollectSamePlan(string ObjectId, int Count, string TitleEnglish, string TitleTurkish) : LevelKindPlan("CollectSame")
{
    public override IReadOnlyList<string> Objects => [.. Enumerable.Repeat(ObjectId, Count)];

    public override IEnumerable<(string Key, string English, string Turkish)> Texts(int levelId) => [KindTexts.Title(levelId, TitleEnglish, TitleTurkish)];
}

/// <summary>A dilemma level: the objects of each answer, the answers' texts and the right one.</summary>
internal sealed record DilemmaPlan(DilemmaAnswer First, DilemmaAnswer Second, int RightOptionIndex) : LevelKindPlan("Dilemma")
{
    public override IReadOnlyList<string> Objects => [.. First.Objects, .. Second.Objects];

    public override IEnumerable<(string Key, string English, string Turkish)> Texts(int levelId) =>
        [(First.Key, First.English, First.Turkish), (Second.Key, Second.English, Second.Turkish)];
}

/// <summary>One answer of a dilemma: its text key and texts, and the objects that stand for it.</summary>
internal sealed record DilemmaAnswer(string Key, string English, string Turkish, string[] Objects);

/// <summary>A clue of a multiple-option or prove level: the object, and the explanation its big image shows.</summary>
internal sealed record Clue(string ObjectId, string English, string Turkish);

/// <summary>An answer of a multiple-option level: its text key and texts.</summary>
internal sealed record OptionText(string Key, string English, string Turkish);

/// <summary>A multiple-option level: its question, the clues that lead to the right answer, and the answers.</summary>
internal sealed record MultipleOptionPlan(string TitleEnglish, string TitleTurkish, Clue[] Clues, OptionText[] Options, int RightOptionIndex)
    : LevelKindPlan("MultipleChoice")
{
    public override IReadOnlyList<string> Objects => [.. Clues.Select(c => c.ObjectId)];

    public override IEnumerable<(string Key, string English, string Turkish)> Texts(int levelId) =>
        [KindTexts.Title(levelId, TitleEnglish, TitleTurkish), .. KindTexts.Explanations(levelId, Clues), .. Options.Select(o => (o.Key, o.English, o.Turkish))];
}

/// <summary>
/// A prove level: the clues in sight, and the last one hidden under <see cref="TargetId"/> until <see cref="PieceId"/>
/// is dragged onto it. Placed in the order clues, hidden clue, piece; the target covers the hidden clue.
/// </summary>
internal sealed record ProvePlan(string TitleEnglish, string TitleTurkish, Clue[] Clues, Clue Hidden, string PieceId, string TargetId)
    : LevelKindPlan("Prove")
{
    /// <summary>How much larger than the hidden clue the target is drawn, so it covers it.</summary>
    public const float TargetScale = 1.3f;

    public override IReadOnlyList<string> Objects => [.. Clues.Select(c => c.ObjectId), Hidden.ObjectId, PieceId];

    public override IEnumerable<(string Key, string English, string Turkish)> Texts(int levelId) =>
        [KindTexts.Title(levelId, TitleEnglish, TitleTurkish), .. KindTexts.Explanations(levelId, [.. Clues, Hidden])];
}

/// <summary>The text keys the levels with titles and big images use.</summary>
internal static class KindTexts
{
    public static (string Key, string English, string Turkish) Title(int levelId, string english, string turkish) =>
        ("Level" + levelId.ToString(System.Globalization.CultureInfo.InvariantCulture), english, turkish);

    public static IEnumerable<(string Key, string English, string Turkish)> Explanations(int levelId, IReadOnlyList<Clue> clues) =>
        clues.Select((clue, i) => (Invariant($"Level{levelId}P{i}"), clue.English, clue.Turkish));

    private static string Invariant(FormattableString text) => text.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
