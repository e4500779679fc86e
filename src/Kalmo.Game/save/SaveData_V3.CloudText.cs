using System.Globalization;
using System.Text;

namespace KALMO;

public sealed partial class SaveData_V3
{
    const string CLOUD_HEADER_V1 = "KALMO_v1";
    const string CLOUD_HEADER_V2 = "KALMO_v2";

    /// <summary>Set when this was read from a foreign, newer or damaged text, so that defaults stand in for real values.</summary>
    [NonSerialized] internal bool isIncomplete;

    /// <summary>Set when this was read from a text that did not say what <see cref="hardResetedData"/> is.</summary>
    [NonSerialized] internal bool lacksResetFlag;

    public static SaveData_V3 FromBytes(byte[] data) => FromString(Encoding.UTF8.GetString(data));

    /// <summary>Reads a cloud text; throws when fields are missing or a value does not convert.</summary>
    public static SaveData_V3 FromString(string data)
    {
        var saveData = new SaveData_V3();
        string[] fields = data.Split('#');
        DebugUtils.Log(fields[0]);
        switch (fields[0])
        {
            case CLOUD_HEADER_V2:
                CloudSaveDataUtil.FromCloudSave_V02(saveData, fields);
                break;
            case CLOUD_HEADER_V1:
                CloudSaveDataUtil.FromCloudSave_V01(saveData, fields);
                break;
            default:
                DebugUtils.LogError("Failed to parse game progress from: " + data);
                saveData.isIncomplete = true;
                return saveData;
        }

        saveData.m_playedTime = ReadPlayedTime(fields[^1]);
        return saveData;
    }

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(ToString());

    /// <summary>The cloud text. Other devices read its fields by position.</summary>
    public override string ToString() => string.Join('#',
        CLOUD_HEADER_V2,
        SaveText.Write($"mapID {mapID}"),
        SaveText.Write($"coin {coin}"),
        $"removedChangeSceneAd {removeChangeSceneAd}",
        $"canRewardCompensation {canRewardCompensation}",
        lifeData,
        dailyRewardData,
        claimFreeCoinData,
        eventTicketData,
        "", // The places of two retired game modes.
        "",
        watchAdGetHintData,
        watchAdGetEnergyData,
        "PowerupDict@" + SaveText.WriteEach(powerupDict.Select(WriteStock)),
        "ClassicResultDatas@" + SaveText.WriteEach(classicResultDataList),
        "CompletedTutorialSet@" + SaveText.WriteEach(completedTutorialSet.Select(tutorial => (int)tutorial)),
        "DailyRewardWeekData@" + SaveText.WriteEach(dailyRewardWeekData.dailyRewardDayDatas),
        "ClaimedStarRewardSet@" + SaveText.WriteEach(claimedStarRewardSet.Select(reward => (int)reward)),
        $"HardResetedData {hardResetedData}",
        $"playerID {playerID}",
        SaveText.Write($"{TotalPlayedTime.TotalMilliseconds:G15}"));

    static string WriteStock(KeyValuePair<EPowerup, PowerupData> stock) =>
        SaveText.Write($"{(int)stock.Key} {stock.Value.remainingCount} {stock.Value.isUnlocked}");

    static TimeSpan ReadPlayedTime(string text)
    {
        // Half the range leaves room for all the time that can still be added.
        bool isPlausible = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double milliseconds)
            && milliseconds > 0 && milliseconds < TimeSpan.MaxValue.TotalMilliseconds / 2;
        return isPlausible ? TimeSpan.FromMilliseconds(milliseconds) : TimeSpan.Zero;
    }
}
