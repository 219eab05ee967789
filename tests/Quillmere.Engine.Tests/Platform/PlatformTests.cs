/*
 * Checks two things: how locale names become a device language, and how a runtime's platform
 * services are found, defaulted and replaced. The locale tests call EnvironmentDeviceInfo directly
 * with fixed input, while the service tests build a host and go through its Runtime.platform. A
 * default can be registered statically for runtimes created afterwards or offered to a single
 * runtime, and an explicitly set service wins over both.
 */
using Quillmere.Engine.Platform;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Platform;

public class PlatformTests
{
    /// <summary>
    /// The region, encoding and modifier do not affect the result: "de_DE@euro" gives German and
    /// "zh_SG.GB18030" Chinese. "C" counts as English, but an unlisted language such as "xx" gives
    /// Unknown instead of falling back to English.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.Chinese)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.Chinese)]
    [InlineData("zh_HK", SystemLanguage.Chinese)]
    [InlineData("zh_SG.GB18030", SystemLanguage.Chinese)]
    [InlineData("zh-Hant", SystemLanguage.Chinese)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void A_locale_name_gives_the_device_language(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, EnvironmentDeviceInfo.LanguageOf(locale));

    [Theory]
    [InlineData("zh_CN:en", null, "en_US.UTF-8", "zh_CN")]
    [InlineData(null, "fr_FR.UTF-8", "en_US.UTF-8", "fr_FR.UTF-8")]
    [InlineData("", null, "en_US.UTF-8", "en_US.UTF-8")]
    [InlineData(null, null, null, "")]
    public void The_locale_is_read_from_LANGUAGE_then_LC_ALL_then_LANG(string? language, string? all, string? lang, string expected)
    {
        // The lookup is passed in as a delegate, so the test never touches the real process
        // environment.
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LANG"] = lang };
        Assert.Equal(expected, EnvironmentDeviceInfo.ReadLocale(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_service_kind_added_by_another_layer_gets_its_default_in_every_new_runtime_and_can_be_replaced()
    {
        // Registered before the host is created, since the default is meant for runtimes made
        // after it.
        PlatformServices.RegisterDefault<IShareSheet>(() => new CountingShareSheet());
        using var host = Hosts.OneFixedStepPerFrame();
        var services = host.Runtime.platform;
        Assert.IsType<CountingShareSheet>(services.Get<IShareSheet>());
        Assert.Same(services.Get<IShareSheet>(), services.Get<IShareSheet>());

        var replacement = new CountingShareSheet();
        services.Set<IShareSheet>(replacement);
        Assert.Same(replacement, services.Get<IShareSheet>());
    }

    [Fact]
    public void A_default_offered_to_one_runtime_is_made_on_first_use_stays_in_that_runtime_and_gives_way_to_the_hosts()
    {
        var made = 0;
        using var first = Hosts.OneFixedStepPerFrame();
        // The counter shows when the factory runs: still 0 after SetDefault, then 1 after two Get
        // calls.
        first.Runtime.platform.SetDefault<IOffered>(() => { made++; return new Offered(); });
        using var second = Hosts.OneFixedStepPerFrame();
        var own = new Offered();
        second.Runtime.platform.Set<IOffered>(own);
        // Set comes first on purpose, to show that a later default does not displace it.
        second.Runtime.platform.SetDefault<IOffered>(() => new Offered());

        Assert.Equal(0, made);
        Assert.Same(first.Runtime.platform.Get<IOffered>(), first.Runtime.platform.Get<IOffered>());
        Assert.Equal(1, made);
        Assert.Same(own, second.Runtime.platform.Get<IOffered>());
        using var third = Hosts.OneFixedStepPerFrame();
        Assert.Null(third.Runtime.platform.TryGet<IOffered>());
    }

    [Fact]
    public void Asking_for_a_service_nobody_provides_names_the_service_and_how_to_install_it()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        Assert.Null(host.Runtime.platform.TryGet<IUnprovided>());
        var error = Assert.Throws<InvalidOperationException>(() => host.Runtime.platform.Get<IUnprovided>());
        Assert.Contains("No IUnprovided is installed", error.Message);
    }

    public interface IShareSheet
    {
    }

    public interface IOffered
    {
    }

    private sealed class Offered : IOffered
    {
    }

    /// <summary>
    /// Must stay without a registered default, or Get would return a service instead of throwing.
    /// </summary>
    public interface IUnprovided
    {
    }

    private sealed class CountingShareSheet : IShareSheet
    {
    }
}
