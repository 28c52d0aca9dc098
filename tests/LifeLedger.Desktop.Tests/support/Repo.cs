namespace LifeLedger.Desktop.Tests.Support;

/// <summary>The checkout the tests were built from: the folder above the test assembly that holds the solution.</summary>
internal static class Repo
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "LifeLedger.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("no LifeLedger.sln above " + AppContext.BaseDirectory);
        }
    }

    public static string File_at(string relative) => Path.Combine(Root, relative);
}
