namespace SteerShot.Desktop.Tests;

/// <summary>Compiling start-up ahead is an aid: where its record cannot be kept, the game starts as it would without.</summary>
public class StartupCompilationTests
{
    [Fact]
    public void A_state_folder_that_cannot_be_made_leaves_start_up_as_it_was()
    {
        var blocker = Path.Combine(Path.GetTempPath(), "steershot-state-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where the state folder's parent would be");
        try
        {
            var exception = Record.Exception(() => StartupCompilation.Start(Path.Combine(blocker, "steershot")));
            Assert.Null(exception);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
