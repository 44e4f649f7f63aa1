/*
 * Checks how the achievement manager judges conditions, raises unlocks, reports progress and
 * resets by tag, without starting a game. Quest builds a definition, and Define hands it over
 * together with the two properties "a" and "b". Writing a property then drives everything, and the
 * IDs of unlocked quests gather in the shared list in the order they were raised.
 */
namespace Chimerush.Tests;

public class AchievementEngineTests
{
    private readonly AchievementManager engine = new();
    private readonly List<string> unlocks = [];

    [Theory]
    [InlineData("=", 9, false)]
    [InlineData("=", 10, true)]
    [InlineData("=", 11, true)]
    [InlineData(">", 10, false)]
    [InlineData(">", 11, true)]
    [InlineData("<", 10, false)]
    [InlineData("<", 0, true)]
    [InlineData("!", 10, false)]
    public void AConditionIsJudgedWhenItsPropertyIsWritten(string expression, int value, bool holds)
    {
        // "=" holds from the target upwards, so 11 passes against 10. An expression that is not
        // known, like "!", does not hold.
        Define(Quest("quest", "", ("a", expression, 10)));
        // Defining a quest does not judge it. It stays locked until its property is written, even
        // in the "<" rows.
        Assert.False(engine.GetAchievement("quest")!.IsUnlocked);
        engine.SetPropertyValue("a", value);
        Assert.Equal(holds, engine.GetAchievement("quest")!.IsUnlocked);
    }

    [Fact]
    public void AnAchievementUnlocksEachTimeItsLastConditionComesToHold()
    {
        Define(Quest("one", "", ("a", "=", 4)), Quest("both", "", ("a", "=", 4), ("b", "=", 10)));
        // Three conditions are defined, but a = 4 occurs twice, so two distinct ones remain.
        Assert.Equal(2, engine.Operators.Count);

        engine.SetPropertyValue(["a", "b"], [4, 5]);
        engine.IncreaseAchievementProperty("a", 1);
        Assert.Equal(["one"], unlocks);
        // Progress is the mean over the conditions: a is complete and b stands at 5 of 10, so (1 +
        // 0.5) / 2 = 0.75.
        Assert.Equal(0.75f, engine.GetAchievementProgress("both"));

        engine.IncreaseAchievementProperty("b", 5);
        // Falling to 0 and rising to 10 completes the last condition again, so "both" is raised a
        // second time without a reset.
        engine.SetPropertyValue(["b", "b"], [0, 10]);
        Assert.Equal(["one", "both", "both"], unlocks);
    }

    [Fact]
    public void AResetByExactTagAlsoMovesWhoeverSharesTheProperty()
    {
        Define(Quest("today", "daily", ("a", "=", 2)), Quest("ever", "", ("a", "=", 4)));
        engine.SetPropertyValue("a", 2);
        engine.MarkAchievementAsClaimed("today");
        // The lookup accepts a part of a tag, while an empty tag finds just the quest without one.
        // The reset below needs the whole tag, so "dai" changes nothing there.
        var today = Assert.Single(engine.GetAllAchievementsDataWithTag("dai"));
        Assert.Equal("ever", Assert.Single(engine.GetAllAchievementsDataWithTag("")).ID);

        engine.ResetAchievementsByTag("dai");
        Assert.True(today is { isUnlocked: true, isClaimed: true });
        engine.ResetAchievementsByTag("daily");
        Assert.True(today is { isUnlocked: false, isClaimed: false });
        // The reset sets "a" itself back to 0, so "ever" loses its 2 of 4 although it has another
        // tag.
        Assert.Equal(0, engine.GetAchievementProgress("ever"));

        engine.SetPropertyValue("a", 2);
        Assert.True(today.isUnlocked);
    }

    [Fact]
    public void FaultyDefinitionsNeitherUnlockNorFail()
    {
        Define(Quest("unknown", "x", ("a", "=", 1), ("missing", "=", 1)), Quest("zero", "x", ("b", ">", 0)), Quest("odd", "x", ("a", "?", 1)));
        engine.SetPropertyValue(["a", "b", "missing"], [1, 0, 1]);
        Assert.Empty(unlocks);
        // The missing property counts as 0, so "unknown" gets (1 + 0) / 2. A target of 0, an
        // unknown expression and an unknown ID each give 0 and do not throw.
        Assert.Equal([0.5f, 0, 0, 0], new[] { "unknown", "zero", "odd", "absent" }.Select(engine.GetAchievementProgress));
        engine.ResetAchievementsByTag("x");
        Assert.Equal(0, engine.GetPropertyValue("a"));
    }

    private static AchievementModel Quest(string id, string tag, params (string Property, string Expression, int Target)[] conditions) => new()
    {
        ID = id,
        tag = tag,
        listConditions =
            [.. conditions.Select(c => new OperatorModel { propertyID = c.Property, expressionString = c.Expression, targetValue = c.Target })],
    };

    /// <summary>
    /// Subscribes before Initialize, so an unlock raised during the set-up would be recorded too.
    /// Call it once per test, as a second call would record every unlock twice.
    /// </summary>
    private void Define(params AchievementModel[] quests)
    {
        engine.OnAchievementUnlocked += achievement => unlocks.Add(achievement.ID);
        engine.Initialize([new PropertyModel { ID = "a" }, new PropertyModel { ID = "b" }], quests);
    }
}
