namespace Garden.Gameplay.Model;

/// <summary>What the player did, as progress events, quest objectives and achievements count it.</summary>
public enum ActionTypeIdentifier
{
    CATCH = 0,
    CREATE = 1,
    HARVEST = 2,
    IMBUE = 3,
    MERGE = 4,
    PLANT = 5,
    SELL = 6,
    BUY = 7,
    WATER = 8,
    EARN = 9,
    SPEND = 10,
    WATCH = 11,
}
