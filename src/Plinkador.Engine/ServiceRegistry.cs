namespace Plinkador.Platform;

/// <summary>Platform services by interface type (HTTP, ads, analytics, device, bridge).</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"service {typeof(T).Name} is not registered");
}
