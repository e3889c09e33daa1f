/*
 * Holds the game's prices, amounts, level thresholds and notification texts as static fields with
 * built-in values, which HandleRemoteSettings overwrites from the remote settings. It runs each
 * time those settings report an update, and passes every field by reference to the Read overload
 * for its type. Code that reads a field directly gets whatever is in force at that moment, so a
 * copy taken earlier can be out of date. A new tunable value needs both a field and a Read line
 * here.
 */
namespace LetrasViajeras.Game;

sealed partial class RemoteConfigController
{
    /// <summary>
    /// As constants, this and the gift amounts below cannot be changed remotely. Being a float, it
    /// keeps the fraction in a division: 12 / SectionLevelCount is about 1.33, not 1.
    /// </summary>
    public const float SectionLevelCount = 9;
    public const int DailyPuzzleGift1CoinCount = 25;
    public const int DailyPuzzleGift2CoinCount = 50;
    public const int DailyPuzzleGift3CoinCount = 100;
    public const int DailyPuzzleGift4CoinCount = 500;

    /// <summary>
    /// From here on the fields can be changed while the game runs, so none of them may be treated
    /// as fixed.
    /// </summary>
    public static int banner_ads_begin = 2;
    public static int initial_coin = 200;
    public static int RandomHintCost = 40;
    public static int rewarded_video_cost = 20;
    public static int level_finish_gift_coin = 20;
    public static int DontLikeAdsIndex = 13;
    public static int next_notification_day_count = 2;
    public static int coin_per_invite = 10;
    public static bool rewardedVideo_order_vessa_isfirst;

    // Each is a list of notification texts separated by "-", in which "***" stands for a city or a word.
    public static string noti_type_1 = "***  te extraño👁️-¿Quieres divertirte un poco hoy? 📚🤔🧠";
    /// <summary>
    /// The "-" splits this into two texts, and the second begins with a space. No text in these
    /// lists can contain a hyphen of its own without being cut there.
    /// </summary>
    public static string noti_type_2 =
        "¡El jefe no está cerca! Trata de usar la palabra '***' 🙈- ¡Psst! ¡Juguemos con la palabra '***'! ¡Es solo entre tú y yo!";
    /// <summary>
    /// The hyphen that ends the first literal is a separator too, so the joined string holds four
    /// texts. None of them has a "***" to fill in.
    /// </summary>
    public static string noti_type_3 =
        "No te pierdas el regalo de hoy 🎁 🎉-Un nuevo día. Un nuevo crucigrama. 🎁 👏-"
        + "¡Tu regalo diario está listo!-¡Oye! ¡Ven y obtén tu regalo!";

    public static int MultiHintFirstAppearIndex = 0;
    public static int MultiHintUnlockIndex = 36;
    public static int MultiHintCost = 200;
    public static int PickUpHintFirstAppearIndex = 0;
    public static int PickUpHintUnlockIndex = 9;
    public static int PickUpHintCost = 100;
    public static int FirstFreePickUpHintCount = 2;
    /// <summary>
    /// The spelling "Ramdom" is also part of the remote key, so correcting the key string here
    /// alone would cut the field off from its remote value.
    /// </summary>
    public static int FirstRamdomPickUpHintCount = 0;
    public static int FirstMultiHintPickUpHintCount = 2;

    public static int CoinPack1 = 240;
    public static int CoinPack2 = 800;
    public static int CoinPack3 = 1400;
    public static int CoinPack4 = 3200;
    public static int CoinPack5 = 7200;
    public static int CoinPack6 = 20000;
    public static int StarterKitCoinCount = 500;
    public static int StarterKitHintCount = 2;
    public static int DailyBundleCoinCount = 240;
    public static int DailyBundleHintCount = 1;
    public static int WeeklyBundleCoinCount = 2000;
    public static int WeeklyBundleHintCount = 5;
    public static int SuperBundleCoinCount = 16000;
    public static int SuperBundleHintCount = 20;
    public static int StarterBundleOffsetDayCount = 3;

    public static float WatchButtonFirstWaitingTime = 45;
    public static float WatchDurationToDisappear = 30;
    /// <summary>
    /// A whole number among fractions, so unlike its neighbours it goes through the check for
    /// negative values.
    /// </summary>
    public static int ThresholdCreditOfWatchButtonToAppear = 30000;
    public static float WatchButtonWaitingTime = 180;
    public static int ThresholdOfWrongWord = 15;
    public static float ThresholdOfWaiting = 25;

    public static int pasportShowIndex = 54;
    public static bool leaderboardButtonShowFlag = true;
    public static int DailyInformIndex = 15;

    /// <summary>Takes over every tuning value that the remote settings have; the others stay as they are.</summary>
    public void HandleRemoteSettings()
    {
        // The fallback for a missing key is the field's current value, not the built-in one. If
        // coin_per_invite goes from 10 to 15 and the key is then removed, it stays at 15 until the
        // run ends.
        Log.Info("*****************************HandleRemoteSettings starts*******************************************");
        // Zero is accepted and a negative number is not: with this field at 2, a remote 0 makes it
        // 0, while a remote -1 goes to RemoteValues.Refuse along with the 2.
        Read("banner_ads_begin", ref banner_ads_begin);
        Read("initial_coin", ref initial_coin);
        // The one key here that differs from its field's name, so a search for RandomHintCost in
        // the remote settings finds nothing.
        Read("hint_cost", ref RandomHintCost);
        Read("rewarded_video_cost", ref rewarded_video_cost);
        Read("level_finish_gift_coin", ref level_finish_gift_coin);
        Read("DontLikeAdsIndex", ref DontLikeAdsIndex);
        Read("next_notification_day_count", ref next_notification_day_count);
        Read("coin_per_invite", ref coin_per_invite);
        Read("rewardedVideo_order_vessa_isfirst", ref rewardedVideo_order_vessa_isfirst);
        // The texts are taken as they come, so a remote one has to keep to the "-" and "***"
        // conventions described at the fields.
        Read("noti_type_1", ref noti_type_1);
        Read("noti_type_2", ref noti_type_2);
        Read("noti_type_3", ref noti_type_3);
        Read("MultiHintFirstAppearIndex", ref MultiHintFirstAppearIndex);
        Read("MultiHintUnlockIndex", ref MultiHintUnlockIndex);
        Read("MultiHintCost", ref MultiHintCost);
        Read("PickUpHintFirstAppearIndex", ref PickUpHintFirstAppearIndex);
        Read("PickUpHintUnlockIndex", ref PickUpHintUnlockIndex);
        Read("PickUpHintCost", ref PickUpHintCost);
        Read("FirstFreePickUpHintCount", ref FirstFreePickUpHintCount);
        Read("FirstRamdomPickUpHintCount", ref FirstRamdomPickUpHintCount);
        Read("FirstMultiHintPickUpHintCount", ref FirstMultiHintPickUpHintCount);
        Read("CoinPack1", ref CoinPack1);
        Read("CoinPack2", ref CoinPack2);
        Read("CoinPack3", ref CoinPack3);
        Read("CoinPack4", ref CoinPack4);
        Read("CoinPack5", ref CoinPack5);
        Read("CoinPack6", ref CoinPack6);
        Read("StarterKitCoinCount", ref StarterKitCoinCount);
        Read("StarterKitHintCount", ref StarterKitHintCount);
        Read("DailyBundleCoinCount", ref DailyBundleCoinCount);
        Read("DailyBundleHintCount", ref DailyBundleHintCount);
        Read("WeeklyBundleCoinCount", ref WeeklyBundleCoinCount);
        Read("WeeklyBundleHintCount", ref WeeklyBundleHintCount);
        Read("SuperBundleCoinCount", ref SuperBundleCoinCount);
        Read("SuperBundleHintCount", ref SuperBundleHintCount);
        Read("StarterBundleOffsetDayCount", ref StarterBundleOffsetDayCount);
        Read("WatchButtonFirstWaitingTime", ref WatchButtonFirstWaitingTime);
        Read("WatchDurationToDisappear", ref WatchDurationToDisappear);
        Read("ThresholdCreditOfWatchButtonToAppear", ref ThresholdCreditOfWatchButtonToAppear);
        Read("WatchButtonWaitingTime", ref WatchButtonWaitingTime);
        Read("ThresholdOfWrongWord", ref ThresholdOfWrongWord);
        Read("ThresholdOfWaiting", ref ThresholdOfWaiting);
        Read("pasportShowIndex", ref pasportShowIndex);
        Read("leaderboardButtonShowFlag", ref leaderboardButtonShowFlag);
        Read("DailyInformIndex", ref DailyInformIndex);
        Log.Info("*****************************HandleRemoteSettings ends*******************************************");
    }

    /// <summary>
    /// Looked up again for every Read, so no set of values is held over from one update to the
    /// next.
    /// </summary>
    static RemoteValues Remote => Outside.Get<IRemoteSettings>().Values;

    // Every whole number here is a price, an amount or a level, and a negative one could take the balance below zero.
    static void Read(string key, ref int value) =>
        value = Remote.Get(key, value) is >= 0 and var read ? read : RemoteValues.Refuse(key, value);

    /// <summary>
    /// Fractions, flags and texts have no range check; only whole numbers do.
    /// </summary>
    static void Read(string key, ref float value) => value = Remote.Get(key, value);

    static void Read(string key, ref bool value) => value = Remote.Get(key, value);

    static void Read(string key, ref string value) => value = Remote.Get(key, value);
}
