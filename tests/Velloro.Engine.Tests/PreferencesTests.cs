/*
 * Starts the engine again on a preferences file in a temporary folder of the test's own and checks
 * what it reads back. A second Application.Start plays the part of a restart, so files are put in
 * place before it.
 */
namespace Velloro.Engine.Tests;

public sealed class PreferencesTests : EngineTest, IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velloro-");

    string Stored => Path.Combine(folder.FullName, "preferences.json");

    void IDisposable.Dispose()
    {
        // The engine is stopped before the folder that holds its file is deleted.
        Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Values_survive_a_restart_and_a_kill_in_the_middle_of_a_later_save()
    {
        Application.Start(Application.Host, Clock, Stored);
        Preferences.Set("wins", 3);
        Preferences.Set("name", "Zoë \"Z\"");
        Run();
        // Half a save, as a kill would leave it beside the whole file. The restart must go by the
        // whole one and read 3, not 4.
        File.WriteAllText(Stored + ".new", """{"wins": "4", "na""");

        Application.Start(Application.Host, Clock, Stored);
        Assert.Equal((3, "Zoë \"Z\""), (Preferences.GetInt("wins"), Preferences.GetString("name")));
    }

    /// <summary>
    /// Not all of these are cut short: the array is valid JSON but no object, the lone surrogate
    /// makes no valid text, and the last names one key twice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"wins\": ")]
    [InlineData("[1, 2]")]
    [InlineData("""{"wins": "\ud800"}""")]
    [InlineData("{\"a\": \"1\", \"a\": \"2\"}")]
    public void A_damaged_file_is_set_aside(string content)
    {
        File.WriteAllText(Stored, content);
        Application.Start(Application.Host, Clock, Stored);

        Assert.Equal(7, Preferences.GetInt("wins", 7));
        // The content is still there under another name, byte for byte as text, while the engine
        // carries on with defaults.
        Assert.Equal(content, File.ReadAllText(Stored + ".damaged"));
    }
}
