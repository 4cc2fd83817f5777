using Platform.Objects;

namespace Game.Kit.Player.AgentComponents;

/// <summary>Keeps a health value with no bounds; dying is left to the game and does nothing here.</summary>
public class HealthController : Component, IHealth
{
    public Action? onPlayerDied;

    private float currentHealth;

    public void SetHealth(float health) => currentHealth = health;

    /// <summary>The current health; the argument is not used.</summary>
    public float GetHealth(float health) => currentHealth;

    public void TakeDamage(float amount) => currentHealth -= amount;

    public void Die()
    {
    }
}
