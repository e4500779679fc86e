using KALMO;

// Wins one level after another in the given data folder, and prints each once it is saved, until a test kills it.
_ = new Runtime(new Host { DataFolder = args[0], Seed = 1, Log = (_, message) => Console.Error.WriteLine(message) });
var save = SaveDataHandler.GetInstance();
var giveUp = DateTime.UtcNow.AddSeconds(30);
while (DateTime.UtcNow < giveUp)
{
    int level = save.GetLatestCompletedMapID() + 1;
    save.AddClassicResult(new Json_ResultData(level, 1000, EStarResult.STAR_TWO, EMedalResult.GOLD));
    save.AddCoin(1);
    if (!save.Save())
        break;
    Console.WriteLine(level);
}
return 1;
