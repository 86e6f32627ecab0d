/*
 * Locates the checkout by climbing from the test binaries' directory to the first folder that
 * holds Corvane.slnx, once, and fails if the drive's root is passed.
 */
namespace Corvane.App.Tests;

/// <summary>The checkout that the tests were built from.</summary>
internal static class SourceTree
{
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Corvane.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the sources.");
        }

        return root.FullName;
    }
}
