/*
 * Checks the local purchase service through one world: products are configured, the service is
 * started twice, and a frame is run to deliver the answers.
 */
using Engine.Store;

namespace Engine.Tests;

public class PurchaseServiceTests
{
    [Fact]
    public void TheLocalServiceStartsOnceWithItsProducts_AnsweringOnALaterFrame()
    {
        using var host = new HeadlessHost();
        var service = LocalPurchaseService.Of(host.World);
        // "gems.50" is added twice with different types. The later type wins but the entry keeps
        // its first position, so the service ends with two products, gems.50 leading as
        // NonConsumable.
        var config = ProductConfiguration.Create(StoreModule.StandardStore())
            .AddProduct("gems.50", ProductType.Consumable)
            .AddProduct("gems.100", ProductType.Consumable)
            .AddProduct("gems.50", ProductType.NonConsumable);
        var answers = new List<(bool Ok, string? Why)>();

        service.Start(config, (ok, why) => answers.Add((ok, why)));
        // A second start is answered too, but with false. Neither callback may run inside Start,
        // which is why the list must still be empty before the frame.
        service.Start(config, (ok, why) => answers.Add((ok, why)));
        Assert.Empty(answers);
        host.Frame();

        Assert.Same(service, LocalPurchaseService.Of(host.World));
        Assert.Equal([new ProductDefinition("gems.50", ProductType.NonConsumable), new ProductDefinition("gems.100", ProductType.Consumable)], service.Products);
        Assert.Equal(2, answers.Count);
        Assert.True(answers[0].Ok);
        Assert.False(answers[1].Ok);
        Assert.Throws<ArgumentException>(() => config.AddProduct(" ", ProductType.Consumable));
    }
}
