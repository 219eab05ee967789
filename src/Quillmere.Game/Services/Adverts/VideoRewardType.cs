namespace Quillmere.Game.Services.Adverts;

/// <summary>What a rewarded video is for; the advert center hands the video's outcome to that purpose's receiver.</summary>
public enum VideoRewardType
{
    None = 0,
    ExtraCoin = 1,
    DoubleCoin = 2,
    ExtraLife = 3,
}
