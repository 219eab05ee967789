namespace Quillmere.Game.Services.Adverts;

// The providers' app, unit and placement ids are per-build settings of the component; these are the ones the
// simulated providers answer to. The Android set is the one read: the phone device is an Android phone.
public partial class ADCenter
{
    public string appIDAndroid = "quillmere-android-app";
    public string adUnitIDBannerAndroid = "quillmere-android-banner";
    public string adUnitIDInterAndroid = "quillmere-android-interstitial";
    public string adUnitIDRewardAndroid = "quillmere-android-rewarded";
    public string appIDAndroidTest = "test-android-app";
    public string adUnitIDBannerAndroidTest = "test-android-banner";
    public string adUnitIDInterAndroidTest = "test-android-interstitial";
    public string adUnitIDRewardAndroidTest = "test-android-rewarded";

    public string appIDIOS = "quillmere-ios-app";
    public string adUnitIDBannerIOS = "quillmere-ios-banner";
    public string adUnitIDInterIOS = "quillmere-ios-interstitial";
    public string adUnitIDRewardIOS = "quillmere-ios-rewarded";
    public string appIDIOSTest = "test-ios-app";
    public string adUnitIDBannerIOSTest = "test-ios-banner";
    public string adUnitIDInterIOSTest = "test-ios-interstitial";
    public string adUnitIDRewardIOSTest = "test-ios-rewarded";

    public string videoAdsAppIDAndroid = "quillmere-video-android";
    public string videoAdsAppIDIOS = "quillmere-video-ios";

    string AppId => testAD ? appIDAndroidTest : appIDAndroid;

    string BannerUnit => testAD ? adUnitIDBannerAndroidTest : adUnitIDBannerAndroid;

    string InterstitialUnit => testAD ? adUnitIDInterAndroidTest : adUnitIDInterAndroid;

    string RewardedUnit => testAD ? adUnitIDRewardAndroidTest : adUnitIDRewardAndroid;
}
