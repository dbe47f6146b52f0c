/*
 * Composes the radio traffic of one station as a list of transmissions, for RadioChannel to voice.
 * Write shuffles the airlines into six flights and follows the tower's or the radar's pattern;
 * CheckIn and Instruct turn its steps into spoken lines, and Say spells out the figures and
 * appends to the shared script. A single generator makes all the choices, so adding or moving a
 * draw changes what follows it. Write adds to the same list if called again, so use a new instance
 * for each script.
 */
using System.Text.RegularExpressions;

namespace Zephrin.Bake;

/// <summary>Writes a few minutes of a frequency: clearances and their read-backs, for several aircraft at once.</summary>
sealed class RadioScript(RadioStation station)
{
    const string Squashed =
        "highpass 350 lowpass 2900 equalizer 1800 1q 6 compand 0.002,0.05 6:-60,-60,-40,-16,0,-7 overdrive 5 0";

    static readonly string[] Airlines = ["Zephrin", "Meltemi", "Nordlys", "Altavela", "Sequoia", "Jacaranda"];
    static readonly string[] Voices = ["awb", "rms", "slt"];
    static readonly string[] Digits = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "niner"];

    /// <summary>
    /// Seeded from the ICAO code, so a station keeps its script from run to run while others get
    /// different ones.
    /// </summary>
    readonly Random random = new(station.Icao.Aggregate(0, (seed, letter) => seed * 31 + letter));
    readonly Speaker controller = new(station.Voice, 0.84f, Squashed);
    readonly List<Transmission> script = [];

    /// <summary>
    /// Drawn anew at each reading. A WindDeg of 20 gives 010, 020 or 030, with three digits because
    /// they are read out singly.
    /// </summary>
    string Wind =>
        $"wind {station.WindDeg + 10 * random.Next(-1, 2):000} {(station.IsAmerican ? "at" : "degrees")} {random.Next(6, 15)}"
        + (station.IsAmerican ? "" : " knots");

    public List<Transmission> Write()
    {
        // ToArray matters: enumerating the query again would shuffle again and give the flights
        // new numbers and voices.
        var flights = Airlines.OrderBy(_ => random.Next()).Select(NewFlight).ToArray();
        if (station.IsRadar)
            WriteRadar(flights);
        else
            WriteTower(flights);

        return script;
    }

    void WriteTower(Flight[] flights)
    {
        // The two rounds use flights 0 and 1, then 2 and 3, while 4 and 5 get one instruction
        // each. Airlines must therefore have at least six entries.
        for (var pair = 0; pair < 4; pair += 2)
        {
            var (arrival, departure) = (flights[pair], flights[pair + 1]);
            var exit = pair == 0 ? "Alpha 6" : "Bravo 4";
            CheckIn(arrival, $"{random.Next(5, 9)} mile final, runway {station.Landing}");
            Instruct(arrival, "continue approach", prompt: true);
            Instruct(departure, $"runway {station.Departing}, line up and wait");
            // The wind is passed as information, so the pilot does not repeat it.
            Instruct(arrival, $"runway {station.Landing}, cleared to land", Wind);
            Instruct(departure, $"runway {station.Departing}, cleared for takeoff", Wind);
            Instruct(flights[4 + pair / 2], $"hold short of runway {station.Departing}");
            Instruct(departure, $"contact {station.HandOff}", farewell: true);
            Instruct(arrival, $"{(station.IsAmerican ? "exit at" : "vacate via")} {exit}, contact Ground, {station.Ground}");
        }
    }

    void WriteRadar(Flight[] flights)
    {
        for (var pair = 0; pair < 4; pair += 2)
        {
            var (first, second) = (flights[pair], flights[pair + 1]);
            CheckIn(second, "descending flight level 110, information Kilo");
            Instruct(second, "descend flight level 80", "identified", prompt: true);
            // Words such as "queue en aitch" are spelt by sound for the speech program.
            Instruct(first, "descend altitude five thousand feet, queue en aitch 1016");
            Instruct(second, $"turn right heading 070, reduce speed {210 + 5 * pair} knots");
            Instruct(first, $"turn left heading 280, cleared eye ell ess approach runway {station.Landing}");
            Instruct(flights[4 + pair / 2], "climb flight level 190", "identified");
            Instruct(first, $"contact {station.HandOff}", farewell: true);
        }
    }

    void CheckIn(Flight flight, string report) => Say(Lull(), flight.Pilot, $"{station.Name}, {flight.CallSign}, {report}.");

    /// <param name="information">Said first, and not read back.</param>
    void Instruct(Flight flight, string instruction, string? information = null, bool prompt = false, bool farewell = false)
    {
        var preface = information is null ? "" : information + ", ";
        Say(prompt ? Beat() : Lull(), controller, $"{flight.CallSign}, {preface}{instruction}.");
        // "contact Athens Departure, 128.95" is read back as "Athens Departure, 128.95".
        var readBack = instruction.Replace("contact ", "");
        Say(Beat(), flight.Pilot, $"{readBack}, {flight.CallSign}{(farewell ? ", good day" : "")}.");
    }

    void Say(float pauseSeconds, Speaker speaker, string text) =>
        script.Add(new Transmission(pauseSeconds, speaker, ReadOut(text)));

    float Beat() => 0.5f + 0.6f * random.NextSingle();

    float Lull() => 3 + 6 * random.NextSingle();

    // Digits one by one, and a runway's letter as a word.
    string ReadOut(string text)
    {
        // The order matters: the runway letter and the decimal point are recognised by the digits
        // beside them, so the digits must become words last. "03L" turns into "03 left" and then
        // "zero three left"; "121.75" turns into "121 decimal 75" and then "one two one decimal
        // seven five".
        text = Regex.Replace(text, @"(?<=\d)[LRC]\b", side =>
            side.Value switch { "L" => " left", "R" => " right", _ => " center" });
        text = Regex.Replace(text, @"(?<=\d)\.(?=\d)", station.IsAmerican ? " point " : " decimal ");
        // Each digit brings a space after it, which the two Replace calls take away again before a
        // comma or full stop.
        return Regex.Replace(text, @"\d", digit => Digits[digit.Value[0] - '0'] + " ").Replace(" ,", ",").Replace(" .", ".");
    }

    Flight NewFlight(string airline, int index)
    {
        // Leaving out the controller's voice keeps the two sides of an exchange apart. Two voices
        // remain, and the flights alternate between them.
        var voice = Voices.Where(other => other != station.Voice).ElementAt(index % 2);
        var pilot = new Speaker(voice, 0.8f + 0.08f * random.NextSingle(), $"pitch {random.Next(-180, 180)} {Squashed}");
        return new Flight($"{airline} {random.Next(12, 900)}", pilot);
    }

    sealed record Flight(string CallSign, Speaker Pilot);
}
