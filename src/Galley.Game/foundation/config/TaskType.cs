namespace Galley.Game;

/// <summary>What an event task counts.</summary>
public enum TaskType
{
    ServiceCustomer = 0,
    Combo = 1,
    CollectKey = 2,
    PassLevel = 3,
    CollectDishInDishLevel = 4,
}
