namespace Tavolin.WindowTests;

/// <summary>Where window tests put the pictures a person looks at: TAVOLIN_ARTIFACTS when set, else artifacts/ beside the test binaries.</summary>
internal static class TestArtifacts
{
    public static string path(string fileName)
    {
        var folder = Environment.GetEnvironmentVariable("TAVOLIN_ARTIFACTS");
        if (string.IsNullOrEmpty(folder)) folder = Path.Combine(AppContext.BaseDirectory, "artifacts");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, fileName);
    }
}
