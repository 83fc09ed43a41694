/*
 * Groups a level's objects by picture into categories and shows category i in slot i. Initialize
 * must run first: it builds the categories, adds slots and resets the counts. After that,
 * ObjectFoundBefore applies earlier finds without animation, and ObjectFound handles a new one
 * with scrolling, trail, bar and tick. Progress is drawn from the per-category counts, but
 * completion of the whole level is read from the objects' own IsClicked flags.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The scrolling list of a hidden-object level's objects: one slot per picture, objects that share a picture
/// counted together, each slot ticked when its last object is found.
/// </summary>
public sealed class DorizoObjectPanel : Behaviour
{
    public const string FocusTweenId = "FocusOnNext";

    /// <summary>The space kept between a slot brought into view and the list's edge.</summary>
    public const float SlotMargin = 20f;

    public ScrollRect? scrollRect;
    public Transform? dorizoObjectItemsParent;
    /// <summary>
    /// The four slot lists run in parallel: entry i of each belongs to the same slot, so they must
    /// grow together and keep the same order.
    /// </summary>
    public List<Image> dorizoObjectBGImages = [];
    public List<Image> dorizoObjectItems = [];
    public List<Image> dorizoObjectProgressBars = [];
    public List<Label> dorizoObjectProgressText = [];
    public Sprite? initialBGSprite;
    public Sprite? foundBGSprite;
    public Template? dorizoObjectUIImagePrefab;
    public List<ClickableObject> allClickableObjects = [];
    /// <summary>
    /// The three category lists share one index, which is also the slot index. The inner lists of
    /// categoryObjects hold positions in allClickableObjects.
    /// </summary>
    public List<Sprite?> categorySprites = [];
    public List<List<int>> categoryObjects = [];
    public List<int> categoryFoundObjectCounts = [];

    public event Action? OnAllObjectsFound;

    public void Initialize(List<ClickableObject> clickableObjects)
    {
        ArgumentNullException.ThrowIfNull(clickableObjects);
        categorySprites = [];
        categoryObjects = [];
        categoryFoundObjectCounts = [];
        allClickableObjects = clickableObjects;
        // There can be no more categories than objects, so one slot per object is enough;
        // PrepareSlot hides the surplus.
        AddMissingSlots(clickableObjects.Count);
        for (var i = 0; i < clickableObjects.Count; i++)
        {
            // Categories keep the order in which pictures first appear. Objects with pictures A,
            // B, A give the sprites [A, B], the object lists [[0, 2], [1]] and the counts [0, 0].
            var category = GetIndexOf(clickableObjects[i].bigImage);
            if (category >= 0)
            {
                categoryObjects[category].Add(i);
                continue;
            }
            categorySprites.Add(clickableObjects[i].bigImage);
            categoryObjects.Add([i]);
            categoryFoundObjectCounts.Add(0);
        }
        for (var slot = 0; slot < dorizoObjectItems.Count; slot++)
            PrepareSlot(slot);
        if (scrollRect is not null)
        {
            // Starts at the far end and scrolls back to the beginning, so the player sees the row
            // pass by.
            scrollRect.HorizontalNormalizedPosition = 1f;
            scrollRect.ScrollHorizontallyTo(0f, 1f);
        }
    }

    /// <summary>
    /// The caller must have marked the object as clicked before this call, since IsAllFound looks
    /// at that flag and not at the counts raised here.
    /// </summary>
    public void ObjectFound(ClickableObject clickableObject)
    {
        ArgumentNullException.ThrowIfNull(clickableObject);
        var category = GetIndexOf(clickableObject.bigImage);
        if (category < 0)
            return;
        var scrollTo = ScrollPositionShowing(category);
        clickableObject.ShowSmallImage();
        // Stops a running automatic focus scroll, which would otherwise compete with the scroll to
        // this find.
        Tweens.Kill(FocusTweenId);
        categoryFoundObjectCounts[category] += 1;
        // Equality makes the tick start once, on the find that completes the category.
        if (categoryFoundObjectCounts[category] == categoryObjects[category].Count)
            StartCoroutine(Tick(category, clickableObject.Transform.Position, immediate: false));
        // Copied now because ShowProgress may run after the scroll, when another find could
        // already have raised the count.
        var (found, size) = (categoryFoundObjectCounts[category], categoryObjects[category].Count);
        void ShowProgress()
        {
            var target = TrailTarget(category);
            clickableObject.MoveTrailTo(target);
            SetLabel(category, found, size);
            var distance = Vector3.Distance(clickableObject.Transform.Position, target.Position);
            // The delay grows with the trail's distance: 1000 units give 1000 / 2000 + 0.7 = 1.2
            // seconds before the bar fills.
            dorizoObjectProgressBars[category].FillTo((float)found / size, 0.2f).SetDelay((distance / 2000f) + 0.7f);
        }
        // When the list has to move, the trail waits for the scroll to end, so that its target is
        // measured at its final place.
        if (scrollRect is not null && scrollTo is { } position)
            scrollRect.ScrollHorizontallyTo(position, 0.5f).OnComplete(ShowProgress);
        else
            ShowProgress();
        if (IsAllFound())
            OnAllObjectsFound?.Invoke();
    }

    /// <summary>
    /// Restores a find at once, with no trail, scroll or delay, and does not raise
    /// OnAllObjectsFound.
    /// </summary>
    public void ObjectFoundBefore(ClickableObject clickableObject)
    {
        ArgumentNullException.ThrowIfNull(clickableObject);
        var category = GetIndexOf(clickableObject.bigImage);
        if (category < 0)
            return;
        categoryFoundObjectCounts[category] += 1;
        var (found, size) = (categoryFoundObjectCounts[category], categoryObjects[category].Count);
        if (found == size)
            ShowTicked(category);
        SetLabel(category, found, size);
        dorizoObjectProgressBars[category].FillAmount = (float)found / size;
    }

    public void FocusOnNextDorizo()
    {
        for (var category = 0; category < categoryObjects.Count; category++)
        {
            if (categoryFoundObjectCounts[category] >= categoryObjects[category].Count)
                continue;
            if (scrollRect is not null && ScrollPositionShowing(category) is { } position)
                scrollRect.ScrollHorizontallyTo(position, 0.5f).SetId(FocusTweenId);
            // Only the first unfinished category counts, so the search ends here even if its slot
            // is already in view and nothing scrolls.
            return;
        }
    }

    /// <summary>
    /// Where the list scrolls to show the slot whole, with the row's margin around it: the slot centred as far as the
    /// list allows. Null when the slot shows whole already or every slot fits, so the list stays still.
    /// </summary>
    public float? ScrollPositionShowing(int category)
    {
        if (scrollRect?.Viewport is not { } view || dorizoObjectItemsParent?.GetComponent<RectTransform>() is not { } content)
            return null;
        // The width that lies outside the view; a normalized position times this width is the
        // scroll offset. Returning when it is not positive also prevents a division by zero below.
        var hidden = content.Size.X - view.Size.X;
        if (hidden <= 0f)
            return null;
        var slot = SlotOf(category);
        var half = ((slot.GetComponent<RectTransform>()?.Size.X ?? 0f) / 2f) + SlotMargin;
        var shownFrom = scrollRect.HorizontalNormalizedPosition * hidden;
        var centre = slot.LocalPosition.X;
        // Half a unit of tolerance keeps rounding from triggering a tiny scroll.
        if (centre - half >= shownFrom - 0.5f && centre + half <= shownFrom + view.Size.X + 0.5f)
            return null;
        // With content 1000 wide, a view of 400 and a slot centred at 700, hidden is 600 and the
        // result is (700 - 200) / 600, about 0.83. A centre at 100 would give -100, which is
        // clamped to 0.
        return Math.Clamp(centre - (view.Size.X / 2f), 0f, hidden) / hidden;
    }

    /// <summary>
    /// True for an empty list as well.
    /// </summary>
    public bool IsAllFound() => allClickableObjects.All(clickable => clickable.IsClicked);

    /// <summary>
    /// Compares by reference, so two equal-looking sprites from different instances form separate
    /// categories, while objects without a picture share one. Gives -1 when there is no match.
    /// </summary>
    public int GetIndexOf(Sprite? sprite) => categorySprites.FindIndex(category => ReferenceEquals(category, sprite));

    /// <summary>
    /// Searches the icons shown in the slots, not the categories. An unknown picture yields 0,
    /// which a caller cannot tell from the first slot.
    /// </summary>
    public int GetObjectIndex(ClickableObject clickableObject)
    {
        ArgumentNullException.ThrowIfNull(clickableObject);
        var slot = dorizoObjectItems.FindIndex(icon => ReferenceEquals(icon.Sprite, clickableObject.bigImage));
        return slot < 0 ? 0 : slot;
    }

    private void AddMissingSlots(int objectCount)
    {
        if (dorizoObjectUIImagePrefab is null || dorizoObjectItemsParent is null)
            return;
        // Starts at the current count, so slots from an earlier Initialize are reused.
        for (var slot = dorizoObjectItems.Count; slot < objectCount; slot++)
        {
            // The child order of the template is fixed: 0 is the icon, 1 the tick with the trail's
            // target inside, 2 the label and 3 the holder of the bar. Reordering them breaks these
            // lookups and those in PrepareSlot, ShowTicked and TrailTarget.
            var root = dorizoObjectUIImagePrefab.Instantiate(dorizoObjectItemsParent).Transform;
            dorizoObjectBGImages.Add(root.GameObject.GetComponent<Image>()!);
            dorizoObjectItems.Add(root.GetChild(0).GameObject.GetComponent<Image>()!);
            dorizoObjectProgressText.Add(root.GetChild(2).GameObject.GetComponent<Label>()!);
            dorizoObjectProgressBars.Add(root.GetChild(3).GetChild(0).GameObject.GetComponent<Image>()!);
        }
    }

    private void PrepareSlot(int slot)
    {
        var root = dorizoObjectItems[slot].Transform.Parent!;
        if (slot >= categorySprites.Count)
        {
            root.GameObject.SetActive(false);
            return;
        }
        root.GameObject.SetActive(true);
        dorizoObjectBGImages[slot].Sprite = initialBGSprite;
        dorizoObjectItems[slot].Sprite = categorySprites[slot];
        // A picture with a single object needs no "0/1" label or bar; its tick alone shows the
        // find.
        var several = categoryObjects[slot].Count > 1;
        dorizoObjectProgressText[slot].GameObject.SetActive(several);
        dorizoObjectProgressBars[slot].Transform.Parent!.GameObject.SetActive(several);
        if (several)
        {
            SetLabel(slot, 0, categoryObjects[slot].Count);
            dorizoObjectProgressBars[slot].FillAmount = 0f;
        }
        // A reused slot may still carry the tick of the previous level.
        root.GetChild(1).GameObject.SetActive(false);
    }

    private IEnumerator Tick(int category, Vector3 start, bool immediate)
    {
        // Uses the same distance formula as the bar in ObjectFound, so the tick is timed to the
        // trail's flight.
        if (!immediate)
            yield return new WaitForSeconds((Vector3.Distance(start, TrailTarget(category).Position) / 2000f) + 0.7f);
        ShowTicked(category);
        if (immediate)
            yield break;
        // Leaves the tick visible for a second before the list moves on to the next unfinished
        // category.
        yield return new WaitForSeconds(1f);
        FocusOnNextDorizo();
    }

    private void ShowTicked(int category)
    {
        SlotOf(category).GetChild(1).GameObject.SetActive(true);
        dorizoObjectProgressText[category].GameObject.SetActive(false);
        dorizoObjectBGImages[category].Sprite = foundBGSprite;
    }

    private void SetLabel(int category, int found, int size) =>
        dorizoObjectProgressText[category].Text = found.ToString(CultureInfo.InvariantCulture) + "/" + size.ToString(CultureInfo.InvariantCulture);

    private Transform SlotOf(int category) => dorizoObjectItems[category].Transform.Parent!;

    private Transform TrailTarget(int category) => SlotOf(category).GetChild(1).GetChild(0);
}
