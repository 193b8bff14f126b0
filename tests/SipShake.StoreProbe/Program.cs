using SipShake.Engine.Storage;
using SipShake.StoreProbe;

// A process for the storage tests to kill part-way, in one of two ways:
//   <dbpath> <count>        writes and saves keys one by one, announcing each save, then waits to be killed;
//   diy <datafolder> <seed> plays DIY drinks on the real game over the save file in that folder until killed,
//                           announcing each save and delete before it starts and once it is done;
//   index <dbpath>          saves, then at each line read from its input saves again and says what the store
//                           says, for a test that makes the log's index refuse writes in between (a store that
//                           touched it then would die of SIGBUS).
if (args.Length == 3 && args[0] == "diy" && int.TryParse(args[2], out int seed))
{
    using var player = new DiyPlayer(args[1]);
    Console.WriteLine("ready");
    new DiyRounds(player, seed, Announce).Run();
    return 0;
}

if (args.Length == 2 && args[0] == "index")
{
    using var indexed = SqlitePreferences.Open(args[1], Console.Error.WriteLine);
    indexed.RetryInterval = TimeSpan.FromMilliseconds(100);
    indexed.SetInt("Sound", 1);
    indexed.Save();
    Announce("ready");
    Console.ReadLine();
    indexed.SetInt("Music", 0);
    indexed.Save();
    Announce($"problem {indexed.Problem?.Kind} music {indexed.GetInt("Music", -1)} sound {indexed.GetInt("Sound", -1)}");
    Console.ReadLine();
    for (int tries = 0; indexed.Problem != null && tries < 100; tries++)
    {
        Thread.Sleep(50);
        indexed.RetryWhenDue();
    }
    Announce($"problem {indexed.Problem?.Kind}");
    return 0;
}

if (args.Length != 2 || !int.TryParse(args[1], out int count))
{
    Console.Error.WriteLine("usage: SipShake.StoreProbe <dbpath> <count> | diy <datafolder> <seed> | index <dbpath>");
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
