namespace Corvel.AssetLink;

/// <summary>The casts conditions make: a monitor of another kind than the one a condition reads is a type failure.</summary>
public static class Monitors
{
    public static T As<T>(IMonitor monitor)
        where T : class, IMonitor =>
        monitor as T
        ?? throw new InvalidCastException($"{monitor.GetType().Name} is not the {typeof(T).Name} this condition reads");

    public static float Ratio(int health, int maxHealth) => maxHealth <= 0 ? 0f : (float)health / maxHealth;
}
