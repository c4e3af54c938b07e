using System.Runtime.InteropServices;
using System.Text;

namespace Zintavo.Face.Tests;

/// <summary>Hand-made networks, small enough to know their answers.</summary>
static class TinyNetworks
{
    /// <summary>A Caffe classifier without weights: its three classes are the means of the colour channels.</summary>
    public static byte[] CaffeDescription => """
        input: "data"
        input_shape { dim: 1 dim: 3 dim: 224 dim: 224 }
        layer { name: "mean" type: "Pooling" bottom: "data" top: "mean" pooling_param { pool: AVE global_pooling: true } }
        layer { name: "prob" type: "Softmax" bottom: "mean" top: "prob" }
        """u8.ToArray();

    public static byte[] CaffeWeights => Text(1, "tiny");

    /// <summary>A Darknet detector of one cell, which sees its second class in the middle of a red picture.</summary>
    public static byte[] DarknetDescription => """
        [net]
        width=416
        height=416
        channels=3
        [maxpool]
        size=416
        stride=416
        padding=0
        [convolutional]
        filters=7
        size=1
        stride=1
        activation=linear
        [yolo]
        mask=0
        anchors=104,208
        classes=2
        num=1
        """u8.ToArray();

    public static byte[] DarknetWeights
    {
        get
        {
            int[] header = [0, 2, 0, 0, 0];
            float[] biases = [0, 0, 0, 0, -10, -10, 10];
            var weights = new float[7 * 3];
            weights[4 * 3] = 20;
            return [.. MemoryMarshal.AsBytes(header.AsSpan()), .. MemoryMarshal.AsBytes<float>([.. biases, .. weights])];
        }
    }

    /// <summary>An ONNX network that gives the mean of each colour channel.</summary>
    public static byte[] ChannelMeans => [
        .. Number(1, 7),
        .. Field(7, [
            .. Field(1, [.. Text(1, "in"), .. Text(2, "out"), .. Text(4, "GlobalAveragePool")]),
            .. Field(11, Tensor("in", 1, 3, 64, 64)),
            .. Field(12, Tensor("out", 1, 3, 1, 1))]),
        .. Field(8, Number(2, 13))];

    static byte[] Tensor(string name, params byte[] shape) =>
        [.. Text(1, name), .. Field(2, Field(1, [.. Number(1, 1), .. Field(2, [.. shape.SelectMany(Dimension)])]))];

    static byte[] Dimension(byte size) => Field(1, Number(1, size));

    // Protocol buffers, as far as they need no number above 127.
    static byte[] Number(int tag, byte value) => [(byte)(tag << 3), value];

    static byte[] Field(int tag, byte[] content) => [(byte)(tag << 3 | 2), (byte)content.Length, .. content];

    static byte[] Text(int tag, string text) => Field(tag, Encoding.ASCII.GetBytes(text));
}
