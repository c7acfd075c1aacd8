/*
 * Checks that KeyValueStore raises Changed with the key when a value is changed or removed, and
 * stays silent otherwise.
 */
namespace Ridgeline.Engine.Tests.Store;

public class StoreChangesTests
{
    [Fact]
    public void ChangedNamesEveryKeyWhoseValueChangedOrWentAndNoOther()
    {
        var store = new KeyValueStore();
        var heard = new List<string>();
        store.Changed += heard.Add;
        store.SetInt("coin", 5);
        store.SetInt("coin", 5);
        store.SetFloat("fov", 70f);
        store.SetFloat("fov", 70f);
        store.SetString("name", "Kodiak");
        store.SetString("name", "Kodiak");
        store.DeleteKey("nothing");
        store.DeleteKey("fov");
        // "fov" appears twice: once set, once deleted.
        Assert.Equal(new[] { "coin", "fov", "name", "fov" }, heard);

        heard.Clear();
        store.DeleteAll();
        // Sorted, so the order in which DeleteAll reports keys does not matter.
        Assert.Equal(new[] { "coin", "name" }, heard.Order());
    }
}
