/*
 * Checks the looks that tell workers from customers, and how hired workers are given them. The
 * first test dresses a fresh character in each look and reads scales, shapes and colours off the
 * model's parts; the second hires workers through a spawn point and compares their shirts and rest
 * spots.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Game.Tests.World;

/// <summary>Looks put on a built character: colours part by part, the hat, and the workers' hard hat and vest stripe that no customer wears.</summary>
public sealed class CharacterLookTests : WorldFixture
{
    [Fact]
    public void Every_worker_look_and_no_customer_look_shows_a_hard_hat_and_a_vest_stripe_and_no_two_looks_share_a_shirt()
    {
        // Each look is paired with whether it belongs to a worker, so one loop can demand the hat
        // and stripe of workers and their absence on customers.
        var looks = CharacterLook.Workers.Select(look => (look, worker: true)).Concat(CharacterLook.Customers.Select(look => (look, worker: false))).ToArray();
        foreach (var (look, worker) in looks)
        {
            var model = Dressed(look);
            var body = model.GetChild(CharacterModels.BODY);
            var crown = model.GetChild(CharacterModels.HEAD).GetChild(0).GetChild(0);
            // The stripe is present on every model and is hidden by a scale of zero, so the scale
            // is what has to be read.
            Assert.Equal(worker, body.GetChild(0).LocalScale != Vector3.Zero);
            Assert.Equal(worker, crown.GetComponent<MeshRenderer>()!.Shape == PrimitiveShape.Sphere && crown.LocalScale.Y > 0.7f);
            Assert.Equal(look.Shirt, body.GetComponent<MeshRenderer>()!.Color);
            Assert.Equal(look.Shirt, model.GetChild(CharacterModels.ARM_RIGHT).GetChild(0).GetComponent<MeshRenderer>()!.Color);
            Assert.Equal(look.Trousers, model.GetChild(CharacterModels.LEG_LEFT).GetChild(0).GetComponent<MeshRenderer>()!.Color);
        }

        Assert.Equal(looks.Length, looks.Select(entry => entry.look.Shirt).Distinct().Count());
        Assert.True(CharacterLook.Customers.Select(look => look.HatStyle).Distinct().Count() >= 3, "customers wear at least three kinds of hat");
    }

    [Fact]
    public void Workers_hired_one_after_the_other_wear_the_next_look_and_rest_apart()
    {
        HireAreaBuilder.Build(null, new Vector3(0f, 0f, 0f), new Vector3(6f, 0f, 0f));
        var spawn = GameObject.FindObjectOfType<NPCSpawnPoint>()!;
        Host.Step();

        // One more worker than there are looks, so the last must start again with the first look,
        // as the appended shirt below expects.
        var workers = Enumerable.Range(0, CharacterLook.Workers.Count + 1).Select(_ => spawn.Spawn(false)).ToArray();

        var shirts = workers.Select(w => w.Transform.GetChild(CharacterModels.MODEL).GetChild(CharacterModels.BODY).GetComponent<MeshRenderer>()!.Color).ToArray();
        Assert.Equal(CharacterLook.Workers.Select(look => look.Shirt).Append(CharacterLook.Workers[0].Shirt), shirts);
        Assert.Equal(workers.Length, workers.Select(w => w.RestSpot).Distinct().Count());
    }

    /// <summary>
    /// Builds the character in the player's look first and dresses it afterwards, so the checks
    /// also cover replacing what an earlier look had set.
    /// </summary>
    private static Transform Dressed(CharacterLook look)
    {
        var root = new GameObject("Character");
        CharacterModels.Build(root, CharacterLook.Player);
        CharacterModels.Dress(root, look);
        return root.Transform.GetChild(CharacterModels.MODEL);
    }
}
