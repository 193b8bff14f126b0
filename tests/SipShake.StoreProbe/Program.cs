using SipShake.Engine.Storage;
using SipShake.StoreProbe;

// A process for the storage tests to kill part-way, in one of two ways:
//   <dbpath> <count>        writes and saves keys one by one, announcing each save, then waits to be killed;
//   diy <datafolder> <seed> plays DIY drinks on the real game over the save file in that folder until killed,
//                           announcing each save and delete before it starts and once it is done.
if (args.Length == 3 && args[0] == "diy" && int.TryParse(args[2], out int seed))
{
    using var player = new DiyPlayer(args[1]);
    Console.WriteLine("ready");
    new DiyRounds(player, seed, Announce).Run();
    return 0;
}

if (args.Length != 2 || !int.TryParse(args[1], out int count))
{
    Console.Error.WriteLine("usage: SipShake.StoreProbe <dbpath> <count> | SipShake.StoreProbe diy <datafolder> <seed>");
    return 2;
}

using var store = SqlitePreferences.Open(args[0], Console.Error.WriteLine);
for (int i = 0; i < count; i++)
{
    store.SetInt($"k{i}", i);
    store.Save();
    Announce($"saved {i}");
}
Thread.Sleep(Timeout.Infinite);
return 0;

static void Announce(string line)
{
    Console.WriteLine(line);
    Console.Out.Flush();
}
