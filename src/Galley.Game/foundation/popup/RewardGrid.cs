using System.Numerics;

namespace Galley.Game;

/// <summary>Where the reward popup puts its items.</summary>
public static class RewardGrid
{
    /// <summary>
    /// Anchored position of item i among c: one row up to five, two rows (200 apart) from six to ten,
    /// everything at the centre for one item or more than ten.
    /// </summary>
    public static Vector2 Position(int i, int c)
    {
        const float step = 200f;
        const float rowY = 100f;
        (float x, float y) p = c switch
        {
            2 => (step * i - 100, 0),
            3 => (step * i - 200, 0),
            4 => (step * i - 300, 0),
            5 => (step * i - 400, 0),
            6 => i <= 2 ? (step * i - 200, rowY) : (step * i - 800, -rowY),
            7 => i <= 3 ? (step * i - 300, rowY) : (step * i - 1000, -rowY),
            8 => i <= 3 ? (step * i - 300, rowY) : (step * i - 1100, -rowY),
            9 => i <= 4 ? (step * i - 400, rowY) : (step * i - 1300, -rowY),
            10 => i <= 4 ? (step * i - 400, rowY) : (step * i - 1400, -rowY),
            _ => (0, 0),
        };
        return new Vector2(p.x, p.y);
    }
}
