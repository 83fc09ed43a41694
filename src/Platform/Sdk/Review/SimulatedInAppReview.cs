using System.Numerics;
using Platform.Scene;
using Platform.Threading;

namespace Platform.Sdk.Review;

/// <summary>
/// The store's in-app review, simulated: the review information arrives after the latency (or fails with
/// "ReviewServiceUnavailable" for the failing share), and the review flow draws a sheet over the game that ends when
/// the player submits or dismisses it. Like the real store, the flow tells nothing of what the player chose.
/// </summary>
public sealed class SimulatedInAppReview : SimulatedSdk
{
    public const int SortingOrder = 30000;
    public const string UnavailableError = "ReviewServiceUnavailable";

    private static readonly Vector2 CardSize = new(900, 620);

    private readonly Func<string, string?> _translate;

    /// <param name="translate">Gives the sheet's texts by key ("ReviewSheet_Title", "ReviewSheet_Submit", "ReviewSheet_NotNow"); null keeps the English ones.</param>
    public SimulatedInAppReview(SimulatedSdkSettings? settings = null, Func<string, string?>? translate = null, TimeProvider? time = null)
        : base(settings, time) => _translate = translate ?? (_ => null);

    /// <summary>The open sheet, if any.</summary>
    public GameObject? Sheet { get; private set; }

    public Task<ReviewOutcome> RequestReviewInfo()
    {
        RecordCall(nameof(RequestReviewInfo));
        var fails = NextCallFails();
        return Workers.Run(() => Task.FromResult(fails ? new ReviewOutcome(false, UnavailableError) : ReviewOutcome.Success), Settings.Latency, LatencyClock);
    }

    /// <summary>Opens the sheet on the main thread; the task ends when the player closes it.</summary>
    public Task<ReviewOutcome> LaunchReviewFlow()
    {
        RecordCall(nameof(LaunchReviewFlow));
        var answer = new TaskCompletionSource<ReviewOutcome>();
        var (root, card) = SdkOverlayParts.Layer("InAppReviewSheet", SortingOrder, CardSize);
        Sheet = root;
        void Close()
        {
            EngineObject.Destroy(root);
            Sheet = null;
            answer.TrySetResult(ReviewOutcome.Success);
        }
        SdkOverlayParts.Label("Title", card.Transform, new Vector2(CardSize.X / 2, CardSize.Y - 200), new Vector2(820, 240), Text("ReviewSheet_Title", "Rate this app"), 52f);
        SdkOverlayParts.Button("Submit", card.Transform, new Vector2((CardSize.X / 2) + 200, 110), new Vector2(340, 120), Text("ReviewSheet_Submit", "Submit"), SdkOverlayParts.Accent, Rendering.Color.White, Close);
        SdkOverlayParts.Button("NotNow", card.Transform, new Vector2((CardSize.X / 2) - 200, 110), new Vector2(340, 120), Text("ReviewSheet_NotNow", "Not now"), SdkOverlayParts.Muted, Rendering.Color.Black, Close);
        return answer.Task;
    }

    private string Text(string key, string english) => _translate(key) ?? english;
}
