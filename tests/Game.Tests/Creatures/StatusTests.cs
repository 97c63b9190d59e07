/*
 * Checks the arithmetic of Status: adding and removing whole blocks, and changing maximum health.
 * A block counts as applied once Add has been given it, and Remove undoes one such Add. No scene
 * is needed, since Status objects are created and compared directly.
 */
namespace Undermaw.Tests;

public sealed class StatusTests
{
    [Fact]
    public void ABlockStacksEveryNumberAndComesOffOnce()
    {
        // Reflection picks up each public int or float instance field, so a newly added one that
        // Add or Remove forgets fails this test.
        var numbers = typeof(Status)
            .GetFields()
            .Where(field => !field.IsStatic && (field.FieldType == typeof(int) || field.FieldType == typeof(float)))
            .ToList();
        var (status, block) = (new Status(), new Status());
        numbers.ForEach(field => field.SetValue(block, 3));

        status.Add(block);
        status.Add(block);
        status.Remove(block);
        // This block was never added, so removing it must change nothing; were it subtracted, hp
        // would end at 2 instead of 3.
        status.Remove(new Status { hp = 1 });

        Assert.All(numbers, field => Assert.Equal(3, Convert.ToSingle(field.GetValue(status))));
    }

    [Fact]
    public void RemovingABlockNeverKills()
    {
        var (status, block) = (
            new Status(),
            new Status
            {
                hp = 50,
                shield = 9,
                superShield = 2,
            }
        );
        // Plain subtraction would leave 30 - 50 = -20 health and negative shields. Health stops at
        // 1 and the shields at 0.
        status.Add(block);
        (status.hp, status.shield, status.superShield) = (30, 0, 1);

        status.Remove(block);

        Assert.Equal((1, 0, 0), (status.hp, status.shield, status.superShield));
    }

    /// <summary>
    /// Half of 100 becomes 60 of 120, then 90 of 180. Locked health stays at 50, and a creature
    /// with a maximum of 0 is filled to each new maximum.
    /// </summary>
    [Theory]
    [InlineData(50, 100, false, 60, 90)]
    [InlineData(50, 100, true, 50, 50)]
    [InlineData(0, 0, false, 20, 30)]
    public void ChangingTheMaximumKeepsTheShareOfHealth(
        float hp,
        float max,
        bool locked,
        float afterFlat,
        float afterPercent
    )
    {
        var status = new Status
        {
            hp = hp,
            maxHP = max,
            lockHP = locked,
        };

        status.AddMAXHP(20);
        Assert.Equal(afterFlat, status.hp);
        status.AddMAXHPPercent(0.5f);
        Assert.Equal(afterPercent, status.hp);
    }

    [Fact]
    public void APercentOfNoHealthIsStillANumber()
    {
        var status = new Status();

        // The share of health would be 0 / 0 here, which is NaN in floating point and would fail
        // the comparison with 0.
        status.AddMAXHPPercent(0.5f);

        Assert.Equal(0, status.hp);
    }
}
