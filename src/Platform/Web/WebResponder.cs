namespace Platform.Web;

/// <summary>Answers one network GET. Tests install their own to keep the suite off the network.</summary>
public delegate Task<WebResult> WebResponder(Uri uri, CancellationToken cancellationToken);
