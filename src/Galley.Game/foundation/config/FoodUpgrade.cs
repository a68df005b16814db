namespace Galley.Game;

/// <summary>One upgrade step of an ingredient.</summary>
public class FoodUpgrade
{
    /// <summary>Coins of the map to reach this step.</summary>
    public int costCoins;
    public int rewardExp;
    /// <summary>Coins a served dish earns for this ingredient at this step.</summary>
    public int rewardCoins;
    /// <summary>Game-wide level number, counted from 1, from which the ingredient is available.</summary>
    public Level unlockLevel = new();
    /// <summary>Sprite name of the step's picture.</summary>
    public string icon = "";
}
