using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Norvane.Tests.Mods;

/// <summary>Stands in for whoever publishes the trust list: a key of its own, which the game can be told to believe.</summary>
public sealed class TrustListPublisher : IDisposable
{
    readonly RSA key = RSA.Create(2048);

    /// <summary>Makes the game take this key for the publisher's.</summary>
    public void Trust() =>
        ModTrustList.PUBLIC_KEY_MODULUS_BASE64 = Convert.ToBase64String(key.ExportParameters(false).Modulus!);

    /// <summary>A list as it comes over the wire, signed by this key or by a forger's.</summary>
    public string Envelope(string payload, RSA? forger = null)
    {
        var bytes = Encoding.UTF8.GetBytes(payload);
        var signature = (forger ?? key).SignData(bytes, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return JsonConvert.SerializeObject(
            new { payload = Convert.ToBase64String(bytes), signature = Convert.ToBase64String(signature) }
        );
    }

    public void Dispose() => key.Dispose();
}
