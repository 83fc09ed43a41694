using Platform.Rendering;
using Platform.Scene;
using Platform.Threading;

namespace Platform.Video;

/// <summary>
/// Plays a video file into a <see cref="RenderTexture"/>. <see cref="Prepare"/> decodes the file at <see cref="Url"/>
/// on a worker (through <see cref="VideoDecoding.Decoder"/>) and raises <see cref="PrepareCompleted"/> or
/// <see cref="ErrorReceived"/> on the main thread in a later frame; <see cref="Play"/> before that plays as soon as the
/// video is prepared. While playing, each frame shows the picture due at the playback time (real time, so the video
/// runs on while the game is paused), from the start again when <see cref="IsLooping"/> is set, else holding the last.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private string? _url;
    private RenderTexture? _target;
    private DecodedVideo? _video;
    private CancellationTokenSource? _preparing;
    private bool _playWhenPrepared;
    private int _shownFrame = -1;

    /// <summary>Raised once a preparation has finished; <see cref="IsPrepared"/> is true and the size is known.</summary>
    public event Action<VideoPlayer>? PrepareCompleted;

    /// <summary>Raised with the reason when the video cannot be prepared.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>The path of the video file. Changing it drops the prepared video and stops playback.</summary>
    public string? Url
    {
        get => _url;
        set
        {
            if (string.Equals(_url, value, StringComparison.Ordinal))
                return;
            _url = value;
            Unprepare();
        }
    }

    public bool IsLooping { get; set; }

    /// <summary>Where the frames go; a texture of another size gets them scaled.</summary>
    public RenderTexture? TargetTexture
    {
        get => _target;
        set
        {
            _target = value;
            _shownFrame = -1;
            ShowDueFrame();
        }
    }

    public bool IsPrepared => _video is not null;

    public bool IsPreparing => _preparing is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>The video's width in pixels; 0 until it is prepared.</summary>
    public int Width => _video?.Width ?? 0;

    /// <summary>The video's height in pixels; 0 until it is prepared.</summary>
    public int Height => _video?.Height ?? 0;

    /// <summary>The playback position in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>The video's length in seconds; 0 until it is prepared.</summary>
    public double Length => _video?.Length ?? 0;

    /// <summary>Starts decoding <see cref="Url"/>; does nothing when the video is prepared or being prepared.</summary>
    public void Prepare()
    {
        if (IsPrepared || IsPreparing)
            return;
        var path = _url;
        if (string.IsNullOrWhiteSpace(path))
        {
            Fail("No video to prepare: the player has no address");
            return;
        }
        var preparing = new CancellationTokenSource();
        _preparing = preparing;
        var decoder = VideoDecoding.Decoder;
        var cancelled = preparing.Token;
        Workers.Run(() => decoder.DecodeAsync(path, cancelled), cancellationToken: cancelled)
            .ContinueWith(
                decoded => MainThreadQueue.Post(() => Finish(preparing, decoded)),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
    }

    /// <summary>Plays from the current position; an unprepared video is prepared first and plays when it is ready.</summary>
    public void Play()
    {
        if (!IsPrepared)
        {
            _playWhenPrepared = true;
            Prepare();
            return;
        }
        IsPlaying = true;
        ShowDueFrame();
    }

    /// <summary>Holds the current frame.</summary>
    public void Pause()
    {
        _playWhenPrepared = false;
        IsPlaying = false;
    }

    /// <summary>Stops playback and goes back to the start; the prepared video stays ready for the next play.</summary>
    public void Stop()
    {
        _playWhenPrepared = false;
        IsPlaying = false;
        Time = 0;
    }

    protected override void Update()
    {
        if (!IsPlaying || _video is null)
            return;
        Time += Platform.Timing.Time.UnscaledDeltaTime;
        if (Time >= _video.Length)
        {
            if (IsLooping)
            {
                Time %= _video.Length;
            }
            else
            {
                Time = _video.Length;
                IsPlaying = false;
            }
        }
        ShowDueFrame();
    }

    protected override void OnDisable() => Pause();

    protected override void OnDestroy() => Unprepare();

    private void Finish(CancellationTokenSource preparing, Task<DecodedVideo> decoded)
    {
        if (!ReferenceEquals(preparing, _preparing))
            return;
        _preparing = null;
        preparing.Dispose();
        if (IsDestroyed)
            return;
        if (decoded.IsCompletedSuccessfully)
        {
            _video = decoded.Result;
            Time = 0;
            _shownFrame = -1;
            PrepareCompleted?.Invoke(this);
            if (_playWhenPrepared && IsPrepared)
                Play();
            return;
        }
        Fail(decoded.Exception?.GetBaseException() switch
        {
            VideoDecodeException refused => refused.Message,
            { } other => $"The video '{_url}' could not be decoded: {other.Message}",
            null => $"Preparing the video '{_url}' was cancelled",
        });
    }

    private void Fail(string message)
    {
        _playWhenPrepared = false;
        ErrorReceived?.Invoke(this, message);
    }

    private void Unprepare()
    {
        if (_preparing is { } preparing)
        {
            _preparing = null;
            preparing.Cancel();
            preparing.Dispose();
        }
        _video = null;
        _playWhenPrepared = false;
        IsPlaying = false;
        Time = 0;
        _shownFrame = -1;
    }

    private void ShowDueFrame()
    {
        if (_video is null || _target is null || _target.IsReleased)
            return;
        var frame = Math.Clamp((int)(Time * _video.FrameRate), 0, _video.Frames.Count - 1);
        if (frame == _shownFrame)
            return;
        _shownFrame = frame;
        _target.Write(_video.Frames[frame], _video.Width, _video.Height);
    }
}
