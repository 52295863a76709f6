using Engine;

// Saves the settings store at args[0] over and over, printing each number once its save has returned.
// Every save holds the number in "counter" and at the end of "payload", so a reader can tell a whole file from a mix.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SettingsKillProbe <settings file>");
    return 2;
}
var store = new SettingsStore(args[0]);
int start = store.GetInt("counter");
string filler = new('x', 64 * 1024);
for (int i = start + 1; ; i++)
{
    store.SetInt("counter", i);
    store.SetFloat("half", i * 0.5f);
    store.SetString("payload", filler + i);
    if (!store.Save()) return 1;
    Console.Out.WriteLine(i);
}
