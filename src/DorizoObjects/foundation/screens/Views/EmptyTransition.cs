using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>Opening and closing that finish inside the call: the begin callback, the content shown or hidden, the end callback.</summary>
internal static class EmptyTransition
{
    public static void Open(View view, GameObject contentRoot)
    {
        view.RaiseOpenBegin();
        contentRoot.SetActive(true);
        view.OnOpenComplete();
    }

    public static void Close(View view, GameObject contentRoot)
    {
        view.RaiseCloseBegin();
        contentRoot.SetActive(false);
        view.OnCloseComplete();
    }
}
