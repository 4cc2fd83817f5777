/*
 * Health contract; HealthController's TakeDamage only subtracts and never calls Die.
 */
namespace Game.Kit.Player;

/// <summary>Keeps an agent's health.</summary>
public interface IHealth
{
    void SetHealth(float health);

    float GetHealth(float health);

    void TakeDamage(float amount);

    void Die();
}
