/*
 * Checks that EcsException joins summary and hint with a single line feed to form Message, while
 * keeping both parts readable on their own, even when the summary itself spans two lines.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class EcsExceptionTests
{
    [Fact]
    public void TextIsTheMessageALineFeedAndTheHint()
    {
        var error = new EcsException("Could not set Score!\nGame already has an entity with Orvex.ScoreComponent!", "Use Replace.");

        Assert.Equal("Could not set Score!\nGame already has an entity with Orvex.ScoreComponent!\nUse Replace.", error.Message);
        Assert.Equal("Use Replace.", error.Hint);
        Assert.Equal("Could not set Score!\nGame already has an entity with Orvex.ScoreComponent!", error.Summary);
    }
}
