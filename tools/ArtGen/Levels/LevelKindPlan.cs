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

    public override IEnumerable<(string Key, string English, string Turkish)> Texts(int levelId) =>
        [("Level" + levelId.ToString(System.Globalization.CultureInfo.InvariantCulture), TitleEnglish, TitleTurkish)];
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
