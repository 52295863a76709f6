using Engine;
using Engine.Hosting;

// Plays the game's save loop against the data folder args[0]: loads the player record, then args[1] times earns a coin,
// notes the new total at the end of levelRandomList and saves, printing the total once its save has returned.
// A whole record therefore always holds coinAmount = n with levelRandomList ending 1, 2, ..., n.
if (args.Length != 2 || !int.TryParse(args[1], out int saves))
{
    Console.Error.WriteLine("usage: GameDataSaveProbe <data folder> <saves>");
    return 2;
}
using var host = new HeadlessHost(seed: 1, dataDir: args[0]);
host.World.Log.ConsoleLevel = LogLevel.Error;
GameClock.Source = () => new DateTime(2024, 5, 1, 12, 0, 0);
var data = new GameObject("DataManager").AddComponent<DataManager>();
data.LoadData();
for (int i = 0; i < saves; i++)
{
    data.ChangeCoin(1);
    data.gameData.levelRandomList.Add(data.gameData.coinAmount);
    data.SaveData();
    if (host.World.Log.Contains("Save Data Error", LogLevel.Error)) return 1;
    Console.Out.WriteLine(data.gameData.coinAmount);
}
return 0;
