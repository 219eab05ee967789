namespace Quillmere.Engine.Platform.Adverts;

/// <summary>The texts of the question asked when the player closes a rewarded video early.</summary>
/// <param name="Title">The question's title.</param>
/// <param name="Text">What closing early costs.</param>
/// <param name="Close">The button that closes the video.</param>
/// <param name="Continue">The button that goes on watching.</param>
public sealed record AdvertCloseTexts(string Title, string Text, string Close, string Continue);
