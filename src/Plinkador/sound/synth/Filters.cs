namespace Plinkador.Sound.Synth;

/// <summary>One-pole low-pass; gentle, for darkening a voice.</summary>
public struct OnePole
{
    double _a, _y;

    public OnePole(double cutoff, double rate) { _a = Coef(cutoff, rate); _y = 0; }

    public void SetCutoff(double cutoff, double rate) => _a = Coef(cutoff, rate);

    static double Coef(double cutoff, double rate) => 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, rate * 0.45) / rate);

    public double LowPass(double x) => _y += _a * (x - _y);

    public double HighPass(double x) => x - LowPass(x);
}

/// <summary>
/// State-variable filter (trapezoidal form): low-, band- and high-pass from one state, with
/// resonance, stable at any cutoff below Nyquist, cheap to sweep per sample.
/// </summary>
public struct Svf
{
    double _ic1, _ic2, _g, _k, _a1, _a2, _a3;
    public double Low, Band, High;

    public Svf(double cutoff, double q, double rate) { this = default; Set(cutoff, q, rate); }

    public void Set(double cutoff, double q, double rate)
    {
        double fc = Math.Clamp(cutoff, 10, rate * 0.45);
        _g = Math.Tan(Math.PI * fc / rate);
        _k = 1 / Math.Max(q, 0.05);
        _a1 = 1 / (1 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public void Process(double x)
    {
        double v3 = x - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2; Band = v1; High = x - _k * v1 - v2;
    }
}
