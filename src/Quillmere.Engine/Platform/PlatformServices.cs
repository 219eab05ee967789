namespace Quillmere.Engine.Platform;

/// <summary>The runtime's providers of the outside world (links, reachability, device, and services added by other layers).</summary>
/// <remarks>
/// Every runtime starts with the deterministic providers (recording link opener, reachable network, a Linux
/// desktop in English); hosts replace them with <see cref="Set{TService}"/>. A layer that adds a service kind
/// (adverts, sharing, a game service) offers its default to each runtime it is installed into with
/// <see cref="SetDefault{TService}"/>, or to every runtime of the process with <see cref="RegisterDefault{TService}"/>.
/// </remarks>
public sealed class PlatformServices
{
    private static readonly Dictionary<Type, Func<object>> Defaults = new()
    {
        [typeof(ILinkOpener)] = static () => new RecordingLinkOpener(),
        [typeof(IReachability)] = static () => new FixedReachability(),
        [typeof(IDeviceInfo)] = static () => new FixedDeviceInfo(),
        [typeof(IPermissions)] = static () => new SimulatedPermissions(),
    };

    private readonly Dictionary<Type, object> providers = new();
    private readonly Dictionary<Type, Func<object>> runtimeDefaults = new();

    /// <summary>Makes <paramref name="create"/> the provider every new runtime starts with for <typeparamref name="TService"/>.</summary>
    public static void RegisterDefault<TService>(Func<TService> create) where TService : class
    {
        ArgumentNullException.ThrowIfNull(create);
        lock (Defaults)
        {
            Defaults[typeof(TService)] = create;
        }
    }

    /// <summary>Opens links.</summary>
    public ILinkOpener LinkOpener
    {
        get => Get<ILinkOpener>();
        set => Set(value);
    }

    /// <summary>Reports internet reachability.</summary>
    public IReachability Reachability
    {
        get => Get<IReachability>();
        set => Set(value);
    }

    /// <summary>Describes the device.</summary>
    public IDeviceInfo DeviceInfo
    {
        get => Get<IDeviceInfo>();
        set => Set(value);
    }

    /// <summary>Answers and asks for the operating system's runtime permissions.</summary>
    public IPermissions Permissions
    {
        get => Get<IPermissions>();
        set => Set(value);
    }

    /// <summary>The provider of a service; the registered default is created on first use.</summary>
    public TService Get<TService>() where TService : class =>
        TryGet<TService>() ?? throw new InvalidOperationException(
            $"No {typeof(TService).Name} is installed in the platform services: the host installs one with runtime.platform.Set<{typeof(TService).Name}>(…), or the layer that defines it offers a default in its install (runtime.platform.SetDefault).");

    /// <summary>The provider of a service, or null when none is installed or registered.</summary>
    public TService? TryGet<TService>() where TService : class
    {
        if (providers.TryGetValue(typeof(TService), out var provider))
        {
            return (TService)provider;
        }
        if (!runtimeDefaults.TryGetValue(typeof(TService), out var create))
        {
            lock (Defaults)
            {
                Defaults.TryGetValue(typeof(TService), out create);
            }
        }
        if (create is null)
        {
            return null;
        }
        var created = (TService)create();
        providers[typeof(TService)] = created;
        return created;
    }

    /// <summary>Installs (or replaces) the provider of a service.</summary>
    public void Set<TService>(TService provider) where TService : class
    {
        ArgumentNullException.ThrowIfNull(provider);
        providers[typeof(TService)] = provider;
    }

    /// <summary>Makes <paramref name="create"/> this runtime's provider of <typeparamref name="TService"/> unless the host installs one; it is made on first use.</summary>
    public void SetDefault<TService>(Func<TService> create) where TService : class
    {
        ArgumentNullException.ThrowIfNull(create);
        runtimeDefaults[typeof(TService)] = create;
    }
}
