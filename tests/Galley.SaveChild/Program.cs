using Galley.Game;

// Saves the five files over and over until it is killed. The account, time and setting files carry
// the save's number; the progress and offer files grow by one entry and carry their entry count, so
// a file mixed from two states shows. Prints "loaded N" after start-up and "saved N" once save N is
// wholly on the disk.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Galley.SaveChild SAVE_FOLDER");
    return 2;
}

// The input stays open while the test that started this program runs; when it closes, stop.
new Thread(() =>
{
    while (Console.In.Read() >= 0) { }
    Environment.Exit(3);
}) { IsBackground = true }.Start();

using var runtime = Galley.Engine.Core.Runtime.CreateHeadless();
using var folder = new SaveFolder(args[0]);
var manager = new SaveManager(folder);
folder.Flush();
var n = manager.AccountData.diamonds;
Console.WriteLine($"loaded {n}");
while (true)
{
    n++;
    manager.AccountData.diamonds = n;
    manager.GetRestaurantData(0, n % 3).levels.Add(n % 4);
    manager.GameData.keyCount = manager.GameData.mapList.Sum(map => map.restaurantList.Sum(r => r.levels.Count));
    manager.TimeData.dailyIndex = n;
    manager.SettingData.dropClickCount = n;
    manager.GiftData.boughtBoostPackLevels.Add($"{n}-{n % 3}");
    manager.GiftData.diamondSaleIndex = manager.GiftData.boughtBoostPackLevels.Count;
    if (!manager.SaveGameData().Wait()) return 1;
    Console.WriteLine($"saved {n}");
}
