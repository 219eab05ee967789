/*
 * Lets a test choose whether a rewarded video is on offer, and never calls back, so the test hands
 * out any reward itself.
 */
using Quillmere.Game.Level.Adverts;
using Quillmere.Game.Level;

namespace Quillmere.Game.Tests.Level;

/// <summary>An advert center that writes down what the level asked of it.</summary>
sealed class FakeAdverts : IAdvertCenter
{
    public bool rewardedAvailable = true;
    public readonly List<string> calls = new();

    public void ShowBanner() => calls.Add("ShowBanner");

    public void HideBanner() => calls.Add("HideBanner");

    public void ShowInters() => calls.Add("ShowInters");

    /// <summary>
    /// Answers from the flag and leaves no entry in calls.
    /// </summary>
    public bool CheckRewardedAvail() => rewardedAvailable;

    public void ShowRewardedForExtraLife() => calls.Add("ExtraLife");

    public void ShowRewardedForDoubleCoin() => calls.Add("DoubleCoin");
}
