namespace LetrasViajeras.Platform;

/// <summary>The outside services of this run, by interface. The host provides them; each is made when first asked for.</summary>
public static class Outside
{
    static readonly Dictionary<Type, Lazy<object>> Services = [];

    static Outside() => PerRun.Track(typeof(Outside), Services.Clear);

    /// <summary>Says how a service is made, replacing what was said before.</summary>
    public static void Provide<T>(Func<T> make) where T : class => Services[typeof(T)] = new(make);

    public static T Get<T>() where T : class => (T)Services[typeof(T)].Value;

    internal static void Close()
    {
        foreach (var service in Services.Values.Where(service => service.IsValueCreated).Select(service => service.Value))
            (service as IDisposable)?.Dispose();
    }
}
