/// <summary>Conversation sequence marks; nothing reads them.</summary>
public static class DialogueSwitches
{
    public static string GardenSequence = "001";
    public static string ShopSequence = "001";
}
