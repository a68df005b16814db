namespace MyFramework.FSM;

/// <summary>The states of every kitchen owner, shared by machines, plates, makers and customers.</summary>
public enum StateID
{
    Lock_Mechine = 0,
    Idle_State = 1,
    Cook_State = 2,
    Comlpete_State = 3,
    Overcook_State = 4,
    WalkIn_State = 5,
    WalkOut_State = 6,
    WaitHappy_State = 7,
    WaitNormal_State = 8,
    WaitAngry_State = 9,
    AllComplete_State = 10,
}
