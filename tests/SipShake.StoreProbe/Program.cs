using SipShake.Engine.Storage;

// Writes and saves keys one by one, announcing each save, then waits to be killed.
// The storage tests kill it part-way and check that every announced save survived.
if (args.Length != 2 || !int.TryParse(args[1], out int count))
{
    Console.Error.WriteLine("usage: SipShake.StoreProbe <dbpath> <count>");
    return 2;
}

using var store = SqlitePreferences.Open(args[0], Console.Error.WriteLine);
for (int i = 0; i < count; i++)
{
    store.SetInt($"k{i}", i);
    store.Save();
    Console.WriteLine($"saved {i}");
    Console.Out.Flush();
}
Thread.Sleep(Timeout.Infinite);
return 0;
