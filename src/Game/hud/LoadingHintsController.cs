/*
 * Feeds the loading screen's text from two parallel hint arrays. Starting the component displays
 * index 0 and launches an endless routine that waits, draws an index and hands it to the same
 * display method. The language is looked up at each display and not stored, so a changed profile
 * language takes effect with the next hint. One index serves either array, so both must keep the
 * same length.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// Shows a gameplay hint on the loading screen: the first hint when it starts, then a random other one every
/// few seconds, in the player's language (Chinese, or English for every other language).
/// </summary>
public class LoadingHintsController : Behaviour
{
    public const float HintSeconds = 7;

    /// <summary>
    /// May be null: the routine then keeps running but writes no hint.
    /// </summary>
    public Text? LoadingText;

    public static readonly string[] RandomHintsENG =
    [
        "Harvesting flowers will let you keep the flower for merging, while selling them earns you coins",
        "Gaining levels will let you unlock different game features and certain items in the shop!",
        "You can sell your harvested flowers in the bag if ever you want extra coins",
        "Fertilizers not only lengthen the duration of your water, but also improves the flowers' selling price!",
        "Do not skip on the game's dialogues! It might give you tips and tricks on how to play better in the game!",
        "Completing game objectives lets you progress the story as well as unlock new features!",
        "Buying seeds in packs always guarantee a discount, so be sure to take advantage of it!",
        "You can upgrade your town's Well to increase its maximum capacity!",
        "You can upgrade your Watering Pot to increase its watering duration as well as its capacity!",
        "Some fairies only appear at a certain point of time.",
        "You need a garden filled with the same colored flowers for a gnome to appear.",
        "Keep on selling flowers directly from the garden to quickly earn coins!",
        "Keep on merging and experimenting to further unlock new flowers!",
        "Pay attention to the game's achievements where it can give lots of useful rewards!",
        "Keep track of the Journal to check your collections completion.",
        "You can view a flower's merging recipe in the Journal.",
        "Every fairy has different and wacky personality! Keep your eyes open to catch them all!",
    ];

    /// <summary>
    /// Entry i translates entry i of the English list, 17 in each. Add or remove hints in both
    /// together: the random index is bounded by the English length alone, so a shorter list here
    /// would be read past its end.
    /// </summary>
    public static readonly string[] RandomHintsCHI =
    [
        "收获鲜花可以使花朵保持融合状态，而出售鲜花则可以赚钱",
        "获得等级可以让您解锁商店中的不同游戏功能和某些物品！",
        "如果您想要额外的硬币，可以将收获的花朵出售在袋中",
        "肥料不仅延长了水的持续时间，而且还提高了鲜花的售价！",
        "不要跳过游戏的对话！它可能会为您提供有关如何在游戏中更好玩的提示和技巧！",
        "完成游戏目标可让您前进故事并解锁新功能！",
        "打包购买种子总是可以保证有折扣，所以一定要利用它！",
        "您可以升级城镇的水井以增加其最大容量！",
        "您可以升级您的喷壶，以增加其浇水时间和容量！",
        "一些仙女只出现在某个时间点。",
        "您需要一个充满相同颜色花朵的花园，以便出现侏儒。",
        "继续直接从花园卖花以快速赚取金币！",
        "继续合并并尝试进一步解锁新花！",
        "注意游戏的成就，它可以提供很多有用的奖励！",
        "跟踪日记以检查收款完成情况。",
        "您可以在日记中查看花的合并配方。",
        "每个童话都有不同而古怪的个性！睁大眼睛抓住它们！",
    ];

    /// <summary>The hint list of the player's current language.</summary>
    public static string[] Hints() =>
        GameData.Profile?.Language == LanguagesIdentifier.CHI ? RandomHintsCHI : RandomHintsENG;

    protected override void OnStart()
    {
        Show(0);
        StartRoutine(CycleHints());
    }

    // Hint 0 opens the loading screen only; the later ones are drawn from the rest, repeats allowed.
    private IEnumerator CycleHints()
    {
        while (true)
        {
            // The wait comes before the draw so that hint 0 keeps a full interval: it shows at 0
            // s, random ones at about 7 s, 14 s and so on.
            yield return Wait.Seconds(HintSeconds);
            Show(World.Random.Range(1, RandomHintsENG.Length));
        }
    }

    private void Show(int index)
    {
        // Without a profile the comparison in Hints() is false, so the English text is used.
        if (LoadingText != null) LoadingText.Value = Hints()[index];
    }
}
