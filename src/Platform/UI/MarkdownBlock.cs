namespace Platform.UI;

/// <summary>One laid-out block of a markdown text: its rich text (our markup), size, left indent and bullet.</summary>
public sealed record MarkdownBlock(string RichText, float FontScale, float Indent, string Bullet = "");
